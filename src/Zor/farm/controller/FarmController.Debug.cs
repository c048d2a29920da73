using Hobrel;
using Zor.Cheater;
using Zor.Extensions;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

public partial class FarmController
{
    /// <summary>Replaces every farm's saved state by the templates (farm 0 first), writes the save and quits; it takes effect at the next start.</summary>
    public void SetStateFromTemplate(FarmModelGenerator.Template[] stateTemplates)
    {
        _save.CurrentLevel = stateTemplates[^1].Level;
        _save.CurrentFarm = stateTemplates.Length - 1;
        _save.FarmStates.Clear();
        for (int i = 0; i < stateTemplates.Length; i++)
        {
            var state = new FarmModel.FarmState();
            InitFromTemplate(state, stateTemplates[i], i);
            _save.FarmStates.Add(state);
        }

        Kit.Save.WriteCaches();
        Kit.Helper.StopApplication();
    }

    /// <summary>
    /// Fills one farm's state from a template: its zones, its merges and the merge chest they reach,
    /// and its objects in chests on random free cells of that farm's own field.
    /// </summary>
    public void InitFromTemplate(FarmModel.FarmState state, FarmModelGenerator.Template stateTemplate, int farmId)
    {
        FarmSettings settings = FarmSettings.Load(farmId);
        state.Zones.Clear();
        state.Objects.Clear();
        state.MergesCount = stateTemplate.MergesCount;
        state.DropQueue.Clear();
        state.NextRewardBoxId = 0;
        foreach (FarmModelGenerator.ZoneTemplate zone in stateTemplate.Zones)
        {
            state.Zones.Add(new FarmZoneData(zone.Type, zone.Level, zone.IsUnlocked));
        }

        int unlocked = state.Zones.Count(z => z.IsUnlocked);
        if (state.Zones.Count > 0 && unlocked == state.Zones.Count)
        {
            state.NextRewardBoxId = settings.GetFirstChestAtLeast(stateTemplate.MergesCount);
        }

        // A farm with no open zone opens its first one when loaded, and has that zone's field.
        List<Point> free = settings.GetFarmRect(Math.Max(unlocked, 1)).AsPoints().ToList();
        foreach (FarmModelGenerator.ObjectTemplate obj in stateTemplate.Objects.TakeWhile(_ => free.Count > 0))
        {
            Point cell = free.Random(Random.Shared.Next);
            free.Remove(cell);
            state.Objects.Add(new FarmObjectData(obj.Type, cell, obj.Level, true));
        }
    }

    public void SetLevel(int level)
    {
        _save.CurrentLevel = level;
        _ui?.UpdatePlayPanel();
    }

    public void SkipTutorial() => _tutorial.SkipTutorial();

    /// <summary>The current level counts as won without being played.</summary>
    public void CheatLevelWin()
    {
        OnLevelResultKnown(true);
        _ui?.UpdatePlayPanel();
    }

    internal ICheaterModule? CheaterModule => _cheaterModule;

    private void CreateCheaterModule()
    {
        if (_cheaterModule != null)
        {
            return;
        }

        _cheaterModule = new Cheater.FarmCheaterModule(this);
        CheaterView.AddModule(_cheaterModule);
    }
}
