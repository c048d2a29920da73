namespace Zor.MergeFarm;

/// <summary>A farm character that stories animate and move between anchors.</summary>
public interface IStoryCharacter
{
    void BeginCustomAnimation(int animation);

    void EndCustomAnimation();
}
