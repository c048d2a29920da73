/*
 * Serves requests from the HUD, tutorial, hints and story, mostly by passing them to the model,
 * view or camera. Plain turns end in OnCompleteRotation, which stores the direction in the model
 * and raises the finish event; _waitBeforeRotationRoutine holds the pending turn back of a
 * RotateTo with return. The attraction methods keep _attractingObjects in step with the view for
 * the tap handling. The cinema panel moves from ready, through a finished video, to its cooldown
 * and back.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Hobrel;
using Zor.Game;
using Zor.Game.Model;
using Zor.Game.Settings;
using Zor.Game.UI.Tutorial;
using Zor.Game.View;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

public partial class FarmController
{
    public const float RotationReturnDelay = 1.5f;
    public const string CinemaAdKey = "ad_cinema";
    public const string CinemaCoinsLocation = "ad_view";
    public const string SeasonOfferPlacement = "seasonOffer";
    public const string MergeChestLocationFormat = "merge_chest|{0}";

    public string CurrentLevelName => _save.CurrentLevel.ToString(CultureInfo.InvariantCulture);

    public int StorageObjectsCount => Model.StorageObjectsCount;

    public bool ShouldShowRotationPanel => Model.HasNotHouseZoneUnlocked;

    public ITutorialFarmUi Ui => FarmUi;

    public FarmHero Hero => View.Hero;

    public bool HintsEnabled
    {
        get => Hints.HintsEnabled;
        set => Hints.HintsEnabled = value;
    }

    public bool HasChestToOpen => Model.HasChestToOpen;

    public bool HasZoneToGrade => Model.HasZoneToGrade;

    public void OnStorageClick()
    {
        if (Model.TrySpawnFromDropQueue(null) == GettingFromStorageResult.NoPlace)
        {
            FarmUi.ShowNoPlacePopup();
        }
    }

    /// <summary>
    /// Grants the next merge chest once, however often its window reports the opening. Without a box
    /// the completion still runs, so whatever waits for the chest goes on.
    /// </summary>
    public void OnUnlockRewardBox(Action? onComplete)
    {
        // Read once, so that the box shown and the location it is booked under agree even after
        // the model moves on.
        int index = Model.NextRewardBox;
        RewardBoxSettings.Box? box = _getMergeBox(index);
        if (box == null)
        {
            onComplete?.Invoke();
            return;
        }

        IFarmModel model = Model;
        bool opened = false;
        FarmUi.ShowRewardBoxWindow(
            box.Rewards,
            () =>
            {
                if (opened)
                {
                    return;
                }

                // Set before the reward is saved, so a repeated report finds it true and grants
                // nothing. The flag belongs to this one window.
                opened = true;
                _game.SaveReward(box.Rewards, string.Format(CultureInfo.InvariantCulture, MergeChestLocationFormat, index));
                model.OpenRewardBox();
            },
            () =>
            {
                _ui?.UpdateMergeProgressPanel(false);
                onComplete?.Invoke();
            });
    }

    /// <summary>Turns the camera to face a zone; with return it turns back 1.5 s after arriving.</summary>
    public void RotateTo(FarmZoneType zone, bool withReturn)
    {
        // While the delay before a turn back is running, a new request is dropped; RotateLeft and
        // RotateRight cancel the delay instead.
        if (_waitBeforeRotationRoutine != null)
        {
            return;
        }

        StopRotateCameraWaiting();
        CameraDirection direction = Model.GetZoneDirection(zone);
        // No turn means no OnCameraRotationFinished, so a caller that waits for that event must
        // check IsFacing first.
        if (IsFacing(zone))
        {
            return;
        }

        if (!withReturn)
        {
            Camera.RotateTo(direction, OnCompleteRotation);
            return;
        }

        CameraDirection back = CameraDirection;
        // The first leg ends without OnCompleteRotation: LastDirection keeps its old value and the
        // finish event waits until the camera is back. The handle is cleared when the delay fires,
        // so new requests are accepted while the camera is still turning back.
        Camera.RotateTo(direction, () =>
        {
            _waitBeforeRotationRoutine = Kit.Helper.DoAfterDelay(RotationReturnDelay, () =>
            {
                Camera.RotateTo(back, OnCompleteRotation);
                _waitBeforeRotationRoutine = null;
            });
        });
    }

    public bool IsFacing(FarmZoneType zone) => Model.GetZoneDirection(zone) == Model.LastDirection;

    public void RotateLeft()
    {
        StopRotateCameraWaiting();
        Camera.RotateLeft(OnCompleteRotation, false);
    }

    public void RotateRight()
    {
        StopRotateCameraWaiting();
        Camera.RotateRight(OnCompleteRotation, false);
    }

    /// <summary>
    /// With zones 1 and 2 open and 3 and 4 locked, zone 3's progress is returned, since the zone
    /// before 4 is still locked. If all are open, nothing matches and FirstOrDefault gives its
    /// default.
    /// </summary>
    public UnlockProgress? GetCurrentUnlockingZoneProgress() =>
        Model.DisplayingZones
            .Where(z => !z.IsUnlocked)
            .Select(z => z.UnlockProgress)
            .FirstOrDefault(p => p.IsPreviousZoneUnlocked);

    public Progress GetCurrentUnlockingChestProgress() => Model.GetUnlockingRewardBoxProgress();

    /// <summary>
    /// Returns a new list, so the caller can merge or move objects while looping over it.
    /// </summary>
    public List<IDisplayingFarmObject> SelectObjects(Predicate<IDisplayingFarmObject> isRight) => Model.DisplayingObjects.Where(o => isRight(o)).ToList();

    public List<IDisplayingFarmZone> SelectZones(Predicate<IDisplayingFarmZone> isRight) => Model.DisplayingZones.Where(z => isRight(z)).ToList();

    public FarmZoneView GetZoneView(FarmZoneType type) => View.GetZoneView(type);

    public Vector3 LocalToWorldPos(Vector3 localPos) => View.LocalToWorldPos(localPos);

    public void AnimateIntro(Action? onComplete) => Camera.AnimateFarmIntro(onComplete);

    public void ZoomToZone(FarmZoneType type, Action? onComplete) => Camera.ZoomTo(View.GetZoneView(type).CentralObjectPosition, FarmZoom.Zone, onComplete);

    public void UnZoomFromZone(Action? onComplete) => Camera.ZoomTo(View.RootPosition, FarmZoom.Farm, onComplete);

    public void ChangeObjectHighlight(IDisplayingFarmObject obj, bool value) => View.ChangeObjectHighlight(obj, value);

    /// <summary>
    /// OnObjectClicked finds a tapped object's partner in this list, so a pair must be stopped
    /// before the next is added: with A, B, C, D in it, a tap on C would find A.
    /// </summary>
    public void AnimateObjectsAttraction(IDisplayingFarmObject obj1, IDisplayingFarmObject obj2)
    {
        _attractingObjects.Add(obj1);
        _attractingObjects.Add(obj2);
        View.AnimateObjectsAttraction(obj1, obj2);
    }

    public void StopObjectsAttraction(IDisplayingFarmObject obj1, IDisplayingFarmObject obj2)
    {
        _attractingObjects.Clear();
        View.StopObjectsAttraction(obj1, obj2);
    }

    public void ShowStory(string key, Action? onFinish) => _story!.ShowCustomStory(key, onFinish);

    public void AttachCharacterToZone(string character, FarmZoneType zone) => View.AttachCharacterToZone(character, zone);

    public IDisplayingFarmObject[]? GetAvailablePairToMerge() => Model.AvailablePairToMerge;

    public void ShowStoryCharacters(FarmZoneType zone, List<Message.Character> charList) => View.ShowStoryCharacters(zone, charList);

    public void ShowStoryMessage(TutorialBuilder popup) => _game.Ui.ShowTutorial(popup);

    public void ShowStoryAnimation(Message.Character author, int animation) => View.GetStoryCharacter(author)?.BeginCustomAnimation(animation);

    public void HideStoryAnimation(Message.Character author) => View.GetStoryCharacter(author)?.EndCustomAnimation();

    public void HideStoryCharacters() => View.HideStoryCharacters();

    private void OnCompleteRotation()
    {
        // Stored before the event is raised, so subscribers that call IsFacing see the new
        // direction. Without a model nothing is stored, but the event still goes out.
        if (_model != null)
        {
            _model.LastDirection = CameraDirection;
        }

        OnCameraRotationFinished?.Invoke();
    }

    /// <summary>
    /// The handle must be cleared along with the routine, or RotateTo would go on dropping
    /// requests. PlayLevel calls this too, so a pending turn back does not fire during the level.
    /// </summary>
    private void StopRotateCameraWaiting()
    {
        if (_waitBeforeRotationRoutine != null)
        {
            Kit.Helper.StopRoutine(_waitBeforeRotationRoutine);
            _waitBeforeRotationRoutine = null;
        }
    }

    /// <summary>The watch-video panel: active while a video is ready, counting down while the key cools down.</summary>
    private void ShowCinemaPanelIfPossible()
    {
        AdsController ads = _game.AdsController;
        if (ads.IsVideoReady(CinemaAdKey))
        {
            FarmUi.ShowCinemaPanelActive(OnCinemaClick, _game.AdsSettings.CinemaRewardCoins);
            return;
        }

        if (ads.GetActivationTime(CinemaAdKey) != null)
        {
            ShowCinemaCooldown();
        }
    }

    /// <summary>
    /// Passes the methods themselves, so the panel can ask for the minutes again and can return to
    /// ShowCinemaPanelIfPossible to choose its state anew.
    /// </summary>
    private void ShowCinemaCooldown() => FarmUi.ShowCinemaPanelCooldown(CinemaMinutesLeft, ShowCinemaPanelIfPossible);

    /// <summary>
    /// Whole minutes, cut down: 2 min 59 s left gives 2; less than a minute gives 0, as does a
    /// missing time.
    /// </summary>
    private int CinemaMinutesLeft() =>
        _game.AdsController.GetActivationTime(CinemaAdKey) is DateTime at ? (int)(at - LocalClock.Now).TotalMinutes : 0;

    private void OnCinemaClick() => _game.AdsController.ShowVideo(CinemaAdKey, result =>
    {
        // A result other than Finished pays nothing and leaves the panel unchanged.
        if (result != ShowResult.Finished)
        {
            return;
        }

        int coins = _game.AdsSettings.CinemaRewardCoins;
        _game.AdsController.ShowAdSuccessWindow(RewardType.Coins, coins, null);
        _game.Coins.AddCoins(coins, CinemaCoinsLocation);
        ShowCinemaCooldown();
    });

    /// <summary>
    /// Hides its panel when no promo is ready, whereas the cinema panel is left as it was when it
    /// has neither a video nor an activation time.
    /// </summary>
    private void ShowSeasonOfferPanelIfPossible()
    {
        if (_game.AdsController.IsPromoReady(SeasonOfferPlacement))
        {
            FarmUi.SeasonOfferPanel.Show(() => _game.AdsController.ShowPromo(SeasonOfferPlacement));
            return;
        }

        FarmUi.SeasonOfferPanel.Hide();
    }
}
