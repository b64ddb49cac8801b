using System.Text.RegularExpressions;

namespace Vellmark.Content;

/// <summary>
/// The game's own methods that take a text id and show its text, found by their passing a parameter on to the text table;
/// a literal at that place in a call is a text id as much as one handed to the table itself.
/// </summary>
sealed partial class TextHelpers
{
    readonly List<(string Method, int Index, string Parameter, string? File)> helpers = [];

    public TextHelpers(IEnumerable<(string Source, string Text)> files)
    {
        foreach (var (source, text) in files)
        {
            foreach (Match use in ParameterUse().Matches(text))
            {
                var parameter = use.Groups["parameter"].Value;
                var declaration = Declarations().Matches(text[..use.Index]).LastOrDefault(found =>
                    ParametersOf(found.Groups["parameters"].Value).Contains(parameter));
                if (declaration is null)
                    continue;
                var parameters = ParametersOf(declaration.Groups["parameters"].Value);
                var shared = declaration.Groups["modifiers"].Value.Contains("public", StringComparison.Ordinal);
                helpers.Add((declaration.Groups["name"].Value, parameters.IndexOf(parameter), parameter, shared ? null : source));
            }
        }
    }

    /// <summary>The text ids written as literals in calls of the helpers, with the index in the text where each stands.</summary>
    public IEnumerable<(string Id, int Position)> IdsIn(string source, string text)
    {
        foreach (var (method, index, parameter, file) in helpers.Distinct())
        {
            if (file is not null && file != source)
                continue;
            foreach (Match call in new Regex($@"\b{method}\(").Matches(text))
            {
                var arguments = ArgumentsAt(text, call.Index + call.Length);
                var named = arguments.FirstOrDefault(argument => argument.Text.StartsWith(parameter + ":", StringComparison.Ordinal));
                var (given, at) = named.Text is not null ? (named.Text[(parameter.Length + 1)..].Trim(), named.Position)
                    : index < arguments.Count && !Named().IsMatch(arguments[index].Text) ? (arguments[index].Text, arguments[index].Position)
                    : ("", 0);
                if (Literal().Match(given) is not { Success: true } literal)
                    continue;
                foreach (var id in new[] { literal.Groups["id"], literal.Groups["other"] }.Where(id => id.Success))
                    yield return (id.Value, at);
            }
        }
    }

    static List<string> ParametersOf(string list) =>
        [.. list.Split(',').Select(parameter => parameter.Trim().Split('=')[0].Trim().Split(' ').Last())];

    // The arguments of a call, split at its own commas, from just after its opening parenthesis.
    static List<(string Text, int Position)> ArgumentsAt(string text, int start)
    {
        var (arguments, depth, begin, quoted) = (new List<(string, int)>(), 0, start, false);
        for (var i = start; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '"' && text[i - 1] != '\\')
                quoted = !quoted;
            else if (quoted)
                continue;
            else if (c is '(' or '[' or '{')
                depth++;
            else if (c is ')' or ']' or '}' && depth-- == 0 || c == ',' && depth == 0)
            {
                arguments.Add((text[begin..i].Trim(), begin));
                if (c != ',')
                    return arguments;
                begin = i + 1;
            }
        }
        return arguments;
    }

    [GeneratedRegex(@"\b(TextDatabase\.Localize|TextDatabase\.Format|[^.\w]Localize)\((?<parameter>[a-z]\w*)[,)]")]
    private static partial Regex ParameterUse();

    [GeneratedRegex(@"(?<modifiers>(\b(public|internal|private|protected|static|override|virtual|async)\s+)*)[\w<>\[\]?,]+\s+(?<name>[A-Z]\w*)\((?<parameters>[^()]*)\)")]
    private static partial Regex Declarations();

    [GeneratedRegex(@"^\w+\s*:(?!:)")]
    private static partial Regex Named();

    // A literal, or a choice between two.
    [GeneratedRegex("""^("(?<id>[^"\s{}]+)"|[^"]*\?\s*"(?<id>[A-Za-z]\w*)"\s*:\s*"(?<other>[A-Za-z]\w*)")$""")]
    private static partial Regex Literal();
}
