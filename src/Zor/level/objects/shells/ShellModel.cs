using System.Globalization;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// A shell holding one object. It opens and closes on its own, one step each field turn. Closed, it
/// blocks every mover but the shielded hero; open, the hit that breaks it reaches what it holds too.
/// </summary>
public sealed partial class ShellModel : CreatingObjectModel, IDisplayingShell
{
    public const string StateKey = "state";
    public const string RocketNumberKey = "rocket_number";
    public const string ColorKey = "color";

    private const int CycleLength = 4;

    private readonly int _spawnId;
    private ShellState _shellState;

    /// <summary>A shell without "state" or "spawn", with a state outside 0 to 3, or with a content it can't show is broken level data.</summary>
    public ShellModel(FieldObject data, Point pos, ICells cells, CreatingType type, CreatingActionById? createAction, CollectingActionById? collectAction)
        : base(data, pos, cells, type, createAction, collectAction)
    {
        _shellState = ReadState(data);
        _spawnId = ReadSpawnLink(data);
        ShellContent = DefineContent(cells, _spawnId);
    }

    public event Action<bool>? OnOpenedChanged;

    public Content ShellContent { get; }

    public ShellState State => _shellState;

    public bool IsOpened => _shellState is ShellState.Opened or ShellState.ReadyToClose;

    /// <summary>The shell's state, when it is one; the text when it is no whole number 0 to 3.</summary>
    public static bool TryParseState(string? text, out ShellState state)
    {
        state = ShellState.Closed;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) || value < 0 || value >= CycleLength)
        {
            return false;
        }

        state = (ShellState)value;
        return true;
    }

    /// <summary>What a shell shows for the object stored under the link; a kind it can't hold is an error.</summary>
    public static Content DefineContent(ICells cells, int spawnId)
    {
        ArgumentNullException.ThrowIfNull(cells);
        FieldObjectId id = cells.GetIdByLink(spawnId);
        return id switch
        {
            FieldObjectId.KeyRed => Content.KeyRed,
            FieldObjectId.KeyGreen => Content.KeyGreen,
            FieldObjectId.KeyOrange => Content.KeyOrange,
            FieldObjectId.KeyBlue => Content.KeyBlue,
            FieldObjectId.KeyViolet => Content.KeyViolet,
            FieldObjectId.BombBooster => Content.BonusBomb,
            FieldObjectId.Coin => Content.Coin,
            FieldObjectId.Rocket => RocketContent(cells.GetParamByLink(spawnId, RocketNumberKey)),
            FieldObjectId.Ball => Content.BonusBoomerang,
            FieldObjectId.MergeObject => Content.MergeObject,
            FieldObjectId.BigBoxKey => cells.GetParamByLink(spawnId, ColorKey) == "blue" ? Content.BigKeyBlue : Content.BigKeyRed,
            FieldObjectId.RemainsBooster => Content.BonusMoves,
            FieldObjectId.ShieldBooster => Content.BonusFireCat,
            _ => throw new ArgumentOutOfRangeException(nameof(spawnId), id, "A shell can't hold this kind of object"),
        };
    }

    /// <summary>The kinds a shell can hold.</summary>
    public static bool CanHold(FieldObjectId id) => id is FieldObjectId.KeyRed or FieldObjectId.KeyGreen or FieldObjectId.KeyOrange
        or FieldObjectId.KeyBlue or FieldObjectId.KeyViolet or FieldObjectId.BombBooster or FieldObjectId.Coin or FieldObjectId.Rocket
        or FieldObjectId.Ball or FieldObjectId.MergeObject or FieldObjectId.BigBoxKey or FieldObjectId.RemainsBooster
        or FieldObjectId.ShieldBooster;

    /// <summary>Whether the shell will be open that many field turns from now.</summary>
    public bool PredictOpened(int after)
    {
        var state = (ShellState)((((int)_shellState + after) % CycleLength + CycleLength) % CycleLength);
        return state is ShellState.Opened or ShellState.ReadyToClose;
    }

    /// <summary>The shell steps its cycle at each field action and nothing else; it keeps no road flag.</summary>
    public override void LevelStateChanged(LevelModel.State state)
    {
        if (state != LevelModel.State.ProcessFieldAction || !IsAlive)
        {
            return;
        }

        _shellState = (ShellState)(((int)_shellState + 1) % CycleLength);
        if (_shellState == ShellState.Opened)
        {
            OnOpenedChanged?.Invoke(true);
        }
        else if (_shellState == ShellState.Closed)
        {
            OnOpenedChanged?.Invoke(false);
        }
    }

    public override bool IsBlocker(IObjectModel enteringObject, Point direction) =>
        enteringObject.DamageType != DamageType.HeroShielded && IsAlive && !IsOpened;

    /// <summary>
    /// The hero stops on an open shell holding a bomb, a rocket or a shield. A broken shell stops
    /// nothing after the frame it broke in, so a cell it once held is no stop for later moves.
    /// </summary>
    public override bool IsStopper(IObjectModel model, Point direction) =>
        model.DamageType != DamageType.HeroShielded && (IsAlive || DiedThisFrame)
        && ShellContent is Content.BonusBomb or Content.BonusRocket1 or Content.BonusRocket2 or Content.BonusRocket3 or Content.BonusFireCat;

    public override void OnMovementBlocked(IObjectModel obj, Point directionFrom) => RaiseEventOnCollision();

    public override void TakeDamage(DamageType type, IObjectModel damager)
    {
        if (!IsAlive)
        {
            return;
        }

        if (IsOpened)
        {
            if (type is DamageType.Hero or DamageType.HeroShielded or DamageType.Bomb or DamageType.PacifistBomb
                or DamageType.PacifistBombThrowing or DamageType.Rocket or DamageType.PacifistBombFlipping
                or DamageType.BoosterMegaBomb or DamageType.Ball)
            {
                DestroyWithContent(damager);
            }

            return;
        }

        switch (type)
        {
            case DamageType.HeroShielded:
                BreakUnderShieldedHero();
                break;
            case DamageType.Rocket or DamageType.PacifistBombFlipping or DamageType.Ball:
                Destroy();
                break;
        }
    }

    /// <summary>Breaks and leaves the content on the shell's cell.</summary>
    public void Destroy()
    {
        Die(CauseOfDeath.Destroyed);
        CreateObject(_spawnId, Position);
    }

    /// <summary>Breaks and lets the breaking object meet the content at once.</summary>
    public void DestroyWithContent(IObjectModel hero)
    {
        Die(CauseOfDeath.Destroyed);
        CreateObject(_spawnId, Position)?.OnEnter(hero);
    }

    /// <summary>
    /// The shielded hero breaks a closed shell; where its path ends here the content is sent away,
    /// staying on the shell's cell when no cell is found. The tile stays for the hero's leaving.
    /// </summary>
    private void BreakUnderShieldedHero()
    {
        Die(CauseOfDeath.Destroyed);
        ObjectModel? content = CreateObject(_spawnId, Position);
        if (content != null && Cells.GetHeroPathEnd() == Position)
        {
            RandomResult target = ObjectRandom.GetPointToRelocate(content.Id, 0f);
            if (target.Position != Point.Default)
            {
                content.Relocate(target.Position, RelocationType.DropToField);
            }
        }

        (Cells.GetCell(Position) as CellModel)?.IgnoreHeroLeaveOnce();
    }

    private static ShellState ReadState(FieldObject data)
    {
        string? text = data.ParamsList.GetValue(StateKey);
        if (text == null)
        {
            throw new FormatException($"{data.Id} has no \"{StateKey}\"");
        }

        return TryParseState(text, out ShellState state)
            ? state
            : throw new FormatException($"{data.Id} has \"{StateKey}\" = \"{text}\", which is no whole number from 0 to 3");
    }

    private static int ReadSpawnLink(FieldObject data)
    {
        List<int> links = SpawnLinks.Of(data);
        return links.Count > 0 ? links[0] : throw new FormatException($"{data.Id} has no \"{SpawnLinks.Key}\" link");
    }

    private static Content RocketContent(string? number) => number switch
    {
        "2" => Content.BonusRocket2,
        "3" => Content.BonusRocket3,
        _ => Content.BonusRocket1,
    };
}
