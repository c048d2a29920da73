using Zor.MergeFarm.Settings;
using Zor.Game.Model;
using Zor.Game.UI.Tutorial;

namespace Zor.MergeFarm;

/// <summary>The farm controller as the farm stories tell through it.</summary>
public interface IFarmControllerForStory
{
    void ShowStoryCharacters(FarmZoneType zone, List<Message.Character> charList);

    void ShowStoryMessage(TutorialBuilder popup);

    void ShowStoryAnimation(Message.Character author, int animation);

    void HideStoryAnimation(Message.Character author);

    void HideStoryCharacters();
}
