using System.Text.Json.Serialization;
using Zor.Game.Model;

namespace Zor.Level.Settings;

/// <summary>
/// The definition of one level stage. Loaded definitions are never changed: a play works on a
/// <see cref="Clone"/> with its own field, filled by <see cref="FillRandom"/>.
/// </summary>
public sealed partial class LevelSettings
{
    public Field field;
    public List<BoosterType> boosters = new();
    public List<RandomGroup> randomGroups = new();
    public List<Road> roads = new();

    /// <summary>True: the limit counts moves; false: seconds.</summary>
    public bool movesOrTimeLimit = true;
    public int limit;
    public int targetWinrate = 20;
    public bool isHardLevel;
    public List<Goal> goals = new();

    /// <summary>Names the goal graphic shown for the level outside the field.</summary>
    public string Anchor = "coin";
    public TutorialBlockId tutorialId = TutorialBlockId.None;
    public bool endlessLevel;

    /// <summary>The combo points each further star needs; the thresholds are their running sums.</summary>
    public int[] starsPoints = { 100, 200, 300 };
    public int starPointsForExtraMoves = 10;
    public bool hasMessages;
    public List<Message> messages = new();
    public RandomSettings random = new();

    /// <summary>Counters treat an enemy of these kinds without links of its own as linked to one coin.</summary>
    private readonly Dictionary<FieldObjectId, FieldObjectId> _defaultLinks = new()
    {
        [FieldObjectId.Simple] = FieldObjectId.Coin,
        [FieldObjectId.StateChanging] = FieldObjectId.Coin,
        [FieldObjectId.Aoe] = FieldObjectId.Coin,
    };

    [JsonIgnore]
    public IReadOnlyDictionary<FieldObjectId, FieldObjectId> DefaultLinks => _defaultLinks;

    /// <summary>
    /// A working copy for one play. Fields that only the definition's own readers need
    /// (win rate, hardness, stars, messages) keep the defaults of a new definition.
    /// </summary>
    public LevelSettings()
        : this(new Field())
    {
    }

    // A copy brings its own field: no blank one is made only to be replaced.
    private LevelSettings(Field field) => this.field = field;

    public LevelSettings Clone() => new(field.Clone())
    {
        boosters = new List<BoosterType>(boosters),
        randomGroups = randomGroups.Select(group => group.Clone()).ToList(),
        movesOrTimeLimit = movesOrTimeLimit,
        limit = limit,
        Anchor = Anchor,
        endlessLevel = endlessLevel,
        tutorialId = tutorialId,
        goals = goals.Select(goal => goal.Clone()).ToList(),
        random = random.Clone(),
        roads = new List<Road>(roads),
    };

    /// <summary>
    /// Clears what any group placed before, then scatters every active group's pool onto its
    /// placeholders in fillField; true when every active group was placed completely.
    /// </summary>
    public bool FillRandom(Field fillField, Func<int, int, int> randomRange, bool isDebug = false)
    {
        foreach (RandomGroup group in randomGroups)
        {
            foreach (Cell cell in fillField.cells)
            {
                cell.DownSide.RemoveAll(o => o.GeneratedByRandomId == group.id);
                cell.UpSide.RemoveAll(o => o.GeneratedByRandomId == group.id);
            }
        }

        bool ok = true;
        foreach (RandomGroup group in randomGroups.Where(group => group.active))
        {
            ok = fillField.FillRandom(group, randomRange, isDebug) && ok;
        }

        return ok;
    }
}
