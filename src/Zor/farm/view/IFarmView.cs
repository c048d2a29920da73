using System.Numerics;
using Zor.Game.Model;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>The farm scene as the farm controller drives it.</summary>
public interface IFarmView : IFarmViewForHint
{
    /// <summary>World position of the field's objects anchor, where the farm camera looks.</summary>
    Vector3 RootPosition { get; }

    /// <summary>Shows or hides the whole farm scene.</summary>
    bool IsVisible { get; set; }

    FarmReel Reel { get; }

    FarmHero Hero { get; }

    void Initialize(FarmGraphicSettings graphics, IDisplayingFarmController controller, IFarmUiForObjects ui);

    void CreateInitialObjects(IReadOnlyList<IDisplayingFarmObject> objects, IReadOnlyList<IDisplayingFarmZone> zones);

    /// <summary>Rebuilds the ground for the controller's current field.</summary>
    void UpdateField();

    void CreateObject(IDisplayingFarmObject obj);

    void UpdateObject(IDisplayingFarmObject obj);

    void SpawnZone(IDisplayingFarmZone zone);

    FarmZoneView GetZoneView(FarmZoneType type);

    Vector3 LocalToWorldPos(Vector3 localPos);

    void ShowZonePopups();

    void HideZonePopups();

    void UpdateZonePopups();

    /// <summary>The tap merge's flight of <paramref name="moving"/> onto <paramref name="target"/>.</summary>
    void AnimateClickMerge(IDisplayingFarmObject moving, IDisplayingFarmObject target, Action onComplete);

    void AnimateObjectClick(IDisplayingFarmObject obj);

    void ChangeObjectHighlight(IDisplayingFarmObject obj, bool value);

    void AnimateObjectsAttraction(IDisplayingFarmObject obj1, IDisplayingFarmObject obj2);

    void StopObjectsAttraction(IDisplayingFarmObject obj1, IDisplayingFarmObject obj2);

    void StopAllObjectsAttraction();

    void AttachCharacterToZone(string character, FarmZoneType zone);

    void ShowStoryCharacters(FarmZoneType zone, List<Message.Character> characters);

    void HideStoryCharacters();

    IStoryCharacter GetStoryCharacter(Message.Character author);

    void HideZoneCharacter(FarmZoneType zone);

    void ShowZoneCharacter(FarmZoneType zone);

    /// <summary>The hero builds the zone; <paramref name="onComplete"/> when it stands.</summary>
    void BuildZone(FarmZoneType zone, Action onComplete);
}
