namespace Orv;

/// <summary>Where a build came from, as stamped into it when it was built.</summary>
public interface IVersionControlInfo
{
    string Revision { get; }
    string Node { get; }
    string Branch { get; }
    string User { get; }
    string Date { get; }
    string BuildUser { get; }
}
