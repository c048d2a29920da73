namespace Zor.Stat;

/// <summary>Where statistics read the version of the content in use ("content_version").</summary>
public interface IContentVersionSource
{
    int ContentVersion { get; }
}
