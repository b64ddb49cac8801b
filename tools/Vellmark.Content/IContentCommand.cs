using System.CommandLine;

namespace Vellmark.Content;

/// <summary>A command of the tool. Every class that implements this is offered.</summary>
public interface IContentCommand
{
    Command Create();
}
