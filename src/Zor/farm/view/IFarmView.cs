using System.Numerics;
using Zor.Game.Model;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>The farm scene as the farm controller drives it.</summary>
public interface IFarmView : IFarmViewForHint
{
    /// <summary>World position of the field anchor, where the farm camera looks.</summary>
    Vector3 RootPosition { get; }

    /// <summary>
    /// Whether the farm is shown: the hero's voices follow it; a show puts the cat at the zone in
    /// view, turns the chests to the camera and starts the farm's music.
    /// </summary>
    bool IsVisible { get; set; }

    FarmReel Reel { get; }

    FarmHero Hero { get; }

    void Initialize(FarmGraphicSettings graphics, IDisplayingFarmController controller, IFarmUiForObjects ui);

    void CreateInitialObjects(IReadOnlyList<IDisplayingFarmObject> objects, IReadOnlyList<IDisplayingFarmZone> zones);

    /// <summary>The field shows the number of unlocked zones; a frame later every object re-reads its cell.</summary>
    void UpdateField();

    void CreateObject(IDisplayingFarmObject obj);

    void UpdateObject(IDisplayingFarmObject obj);

    void SpawnZone(IDisplayingFarmZone zone);

    FarmZoneView GetZoneView(FarmZoneType type);

    /// <summary>A world point in the local space of the field's objects anchor.</summary>
    Vector3 WorldToLocalPos(Vector3 worldPos);

    /// <summary>The world point of a local position under the field's objects anchor.</summary>
    Vector3 LocalToWorldPos(Vector3 localPos);

    void ShowZonePopups();

    void HideZonePopups();

    void UpdateZonePopups();

    /// <summary>The tap merge's flight of <paramref name="moving"/> onto <paramref name="target"/>.</summary>
    void AnimateClickMerge(IDisplayingFarmObject moving, IDisplayingFarmObject target, Action onComplete);

    void AnimateObjectClick(IDisplayingFarmObject obj);

    void StopAllObjectsAttraction();

    void AttachCharacterToZone(string character, FarmZoneType zone);

    void ShowStoryCharacters(FarmZoneType zone, List<Message.Character> characters);

    void HideStoryCharacters();

    /// <summary>The hero, or the character of the author's lower-case name; none when there is no such character.</summary>
    IStoryCharacter? GetStoryCharacter(Message.Character author);

    void HideZoneCharacter(FarmZoneType zone);

    void ShowZoneCharacter(FarmZoneType zone);

    /// <summary>Starts the hero's building of the zone and returns; <paramref name="onComplete"/> runs when it stands.</summary>
    void BuildZone(FarmZoneType zone, Action onComplete);
}
