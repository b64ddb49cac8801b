namespace Vellmark.Engine.Assets;

/// <summary>Something wrong in an authored file. It prints as compilers do, so that editors jump to it.</summary>
public sealed record ContentFault(string File, int Line, string Message)
{
    public override string ToString() => $"{File}({Line}): error: {Message}";
}
