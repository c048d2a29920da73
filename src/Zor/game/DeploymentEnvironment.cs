namespace Zor.Game;

/// <summary>Where a build is deployed; anything but production counts as a test build.</summary>
public enum DeploymentEnvironment
{
    Development = 0,
    Testing = 1,
    Staging = 2,
    Production = 3,
}
