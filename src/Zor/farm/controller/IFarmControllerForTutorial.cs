using Zor.MergeFarm.Settings;
using System.Numerics;

namespace Zor.MergeFarm;

/// <summary>The farm controller as the farm tutorial's blocks drive it.</summary>
public interface IFarmControllerForTutorial
{
    event Action<IDisplayingFarmObject>? OnFarmObjectMerged;

    event Action<IDisplayingFarmZone>? OnFarmZoneFilled;

    /// <summary>Raised when a camera turn the controller asked for has completed.</summary>
    event Action? OnCameraRotationFinished;

    ITutorialFarmUi Ui { get; }

    FarmHero Hero { get; }

    int CurrentLevel { get; }

    int CurrentFarm { get; }

    bool HintsEnabled { get; set; }

    List<IDisplayingFarmObject> SelectObjects(Predicate<IDisplayingFarmObject> isRight);

    List<IDisplayingFarmZone> SelectZones(Predicate<IDisplayingFarmZone> isRight);

    FarmZoneView GetZoneView(FarmZoneType type);

    /// <summary>Starts the current level without the play button's checks.</summary>
    void PlayLevel();

    Vector3 LocalToWorldPos(Vector3 localPos);

    void AnimateIntro(Action? onComplete);

    void RotateTo(FarmZoneType zone, bool withReturn);

    /// <summary>Whether the camera already faces the zone, so that a turn to it would do nothing.</summary>
    bool IsFacing(FarmZoneType zone);

    void ZoomToZone(FarmZoneType type, Action? onComplete);

    void UnZoomFromZone(Action? onComplete);

    void ChangeObjectHighlight(IDisplayingFarmObject obj, bool value);

    void AnimateObjectsAttraction(IDisplayingFarmObject obj1, IDisplayingFarmObject obj2);

    void StopObjectsAttraction(IDisplayingFarmObject obj1, IDisplayingFarmObject obj2);

    void ShowStory(string key, Action? onFinish);

    void AttachCharacterToZone(string character, FarmZoneType zone);
}
