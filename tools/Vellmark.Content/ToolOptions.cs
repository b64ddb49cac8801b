using System.CommandLine;

namespace Vellmark.Content;

public static class ToolOptions
{
    /// <summary>The content folder; every command has this option.</summary>
    public static Option<string> Content { get; } = new("--content")
    {
        Description = "The folder of authored content.",
        DefaultValueFactory = _ => "content",
        Recursive = true,
    };
}
