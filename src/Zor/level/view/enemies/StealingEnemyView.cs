/*
 * Mirrors a stealing enemy's model in icons, animator flags and sounds. Initialize applies the
 * current held object, sleep and stun, and subscribes the same methods to the model's events, so
 * first display and later changes take one path. IconKey turns the held object into a text key,
 * which is matched against the template's objectItems to find the icon to show.
 */
using Engine;
using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>The stealing enemy: an icon of the last thing it ate, its stun and sleep, a hop on every jump.</summary>
public class StealingEnemyView : ObjectView
{
    public const string IsStunParameter = "IsStun";
    public const string IsSleepParameter = "IsSleep";
    public const string DoJumpTrigger = "DoJump";

    public List<Item> objectItems = new();
    public Animator? _animator;

    private IDisplayingStealingEnemy? _displayingStealingEnemy;

    public override void Initialize(IDisplayingObject obj, bool showInstant)
    {
        base.Initialize(obj, showInstant);
        _displayingStealingEnemy = (IDisplayingStealingEnemy)obj;
        UpdateLastEatenObject();
        _displayingStealingEnemy.LastFieldObjectChanged += UpdateLastEatenObject;
        _displayingStealingEnemy.OnStunStateChanged += ChangeStunState;
        _displayingStealingEnemy.OnSleepStateChanged += ChangeSleepState;
        ChangeSleepState(_displayingStealingEnemy.IsSleeping);
        ChangeStunState(_displayingStealingEnemy.IsStunned);
    }

    public void UpdateLastEatenObject()
    {
        // All icons are hidden first, so at most one remains visible, and none when nothing is
        // held.
        foreach (Item item in objectItems)
        {
            item.Object?.SetActive(false);
        }

        FieldObject? eaten = _displayingStealingEnemy?.LastFieldObject;
        if (eaten == null)
        {
            return;
        }

        string? key = IconKey(eaten);
        // With a null key no item matches and no icon appears, though the sound below still plays.
        // If several items share a key, only the first is shown.
        objectItems.FirstOrDefault(item => key != null && item.Key == key)?.Object?.SetActive(true);
        PlaySound("level_stealing_eat_object");
    }

    public void ChangeStunState(bool stunned)
    {
        _animator?.SetBool(IsStunParameter, stunned);
        // The held object is read as the event arrives, so the sound depends on the model still
        // reporting it then. Ending a stun makes no sound.
        if (stunned && _displayingStealingEnemy?.LastFieldObject != null)
        {
            PlaySound("level_stealing_lose_object");
        }
    }

    public void ChangeSleepState(bool asleep) => _animator?.SetBool(IsSleepParameter, asleep);

    public override void OnRelocated(Point oldPoint, Point newPoint, RelocationType relocationType)
    {
        base.OnRelocated(oldPoint, newPoint, relocationType);
        // The trigger fires for every relocation type, after the base class has handled the
        // relocation itself.
        _animator?.SetTrigger(DoJumpTrigger);
    }

    /// <summary>The icon of an eaten object; none for kinds without one.</summary>
    public static string? IconKey(FieldObject eaten)
    {
        ArgumentNullException.ThrowIfNull(eaten);
        // Some kinds also depend on a parameter: a MergeObject with "level_2" gives "merge_2", and
        // an unlisted level gives null. A BigBoxKey gives "mbox_key" for "blue" and "mbox_key_red"
        // for any other colour or none.
        return eaten.Id switch
        {
            FieldObjectId.BombBooster => "bomb_bonus",
            FieldObjectId.Coin => "coin",
            FieldObjectId.KeyRed => "key_red",
            FieldObjectId.KeyGreen => "key_green",
            FieldObjectId.KeyOrange => "key_orange",
            FieldObjectId.KeyBlue => "key_blue",
            FieldObjectId.KeyViolet => "key_violet",
            FieldObjectId.Rocket => RocketKey(eaten.ParamsList.GetValue(SimpleEnemyModel.RocketNumberKey)),
            FieldObjectId.RemainsBooster => "remains_bonus",
            FieldObjectId.Ball => "boomerang",
            FieldObjectId.MergeObject => eaten.ParamsList.GetValue("level") switch
            {
                "level_1" => "merge_1",
                "level_2" => "merge_2",
                "level_3" => "merge_3",
                _ => null,
            },
            FieldObjectId.BigBoxKey => eaten.ParamsList.GetValue("color") == "blue" ? "mbox_key" : "mbox_key_red",
            _ => null,
        };
    }

    private static string? RocketKey(string? number)
    {
        // A rocket without a number counts as the first kind, unlike one with an unusable number,
        // which gets no icon.
        if (number == null)
        {
            return "rocket_1";
        }

        // The key is rebuilt from the parsed number, so "2" and "02" both give "rocket_2", while
        // "4" or "x" gives null. The invariant culture keeps parsing the same on every device.
        return int.TryParse(number, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n)
            && n is >= 1 and <= 3
            ? "rocket_" + n
            : null;
    }

    /// <summary>One icon of the template, by its key.</summary>
    public sealed class Item
    {
        /// <summary>
        /// Must equal a key returned by IconKey, letter for letter, or the icon is never shown.
        /// </summary>
        public string Key = string.Empty;
        public SceneObject? Object;
    }
}
