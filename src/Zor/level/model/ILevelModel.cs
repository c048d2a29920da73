using Engine;
using Zor.Level.Settings;
using GoalType = Zor.Level.Settings.LevelSettings.Goal.GoalType;

namespace Zor.Level;

/// <summary>The level model as the level session, the views and the bot see it.</summary>
public interface ILevelModel
{
    LevelModel.State LevelState { get; }

    LevelModel.Result GetResult();

    event Action? OnTurnStarted;

    event Action? OnTurnFinished;

    void Process(float dt);

    /// <summary>While set, the model does not step and refuses input.</summary>
    bool Suspended { get; set; }

    bool IsBossFight { get; }

    IBoss? Boss { get; }

    /// <summary>The objects made at construction, for the level view to show once.</summary>
    List<IDisplayingObject> CreatedObjects { get; }

    event Action<IDisplayingObject>? OnObjectCreated;

    event Action<IDisplayingObject>? OnObjectDied;

    /// <summary>Continues a finished stage after the player bought moves or time.</summary>
    void ResetResultState(int boughtCount);

    void ForceSetRemains(int count);

    void SetTurnsOffset(int offset);

    bool CanControlHero();

    List<Point> GetHeroMovementDirections();

    /// <summary>Adds what <see cref="GetHeroMovementDirections"/> gives to a list, for a caller that reuses one every frame.</summary>
    void AddHeroMovementDirections(List<Point> into) => into.AddRange(GetHeroMovementDirections());

    bool SetInputPosition(Point position);

    bool SetInputDirection(Point direction);

    List<IObjectModel> ObjectsById(FieldObjectId id);

    (GoalType Type, bool IsComplete)[] GetGoalsCompletionStatus();

    (GoalType Type, int Remains)[] GetGoalsRemainsStatus();

    event Action<CollectGoalChangeInfo>? OnGoalChanged;

    event Action<RemainsChangeInfo>? OnRemainsChanged;

    event Action? OnMovesEnded;

    event Action<int>? OnDamagePenalty;

    event Action<Point>? OnHeroStartMovement;

    event Action<Point>? OnHeroCompleteMovement;

    HashSet<Point> GetBoosterCells(BoosterType type);

    void ApplyBooster(BoosterType type, Point position, Action? onComplete);

    event Action<bool, BoosterType>? BoosterReminderNeeded;

    event Action<bool>? GoalsReminderNeeded;

    event Action<int, Point, bool>? ComboCounterChanged;

    GoalController.Statistics GetGoalsStatistcs();

    bool HasGift { get; }

    bool HasRemainsBooster { get; }

    event Action<BoosterType>? OnBoosterGiftCollected;

    event Action? OnPortalBoosterCollected;

    FloatRect Bounds { get; }

    Point HeroPosition { get; }

    bool IsAllGoalObjectsCreated { get; }

    int ExtraMovesLeft { get; }

    int MovesSpent { get; }

    IRandom Random { get; }

    IStateByGoals StateByGoals { get; }

    int GoalsCollected { get; }

    /// <summary>The hero collects the remains boosters still on the field when the stage is won.</summary>
    void CollectBonuses();

    void OnBoosterSelectionStarted(BoosterType type);

    void OnBoosterSelectionFinished(bool isApplied);
}
