using Zor.Level.Settings;

namespace Zor.Level;

/// <summary>
/// What shells and big boxes need of a level file; they read it when they are made, which may be during
/// play for those a tile or a container releases, so a broken one is refused when the file is read.
/// </summary>
internal static class ShellAndBigBoxRules
{
    public static void Check(Settings.Links table, IEnumerable<(FieldObject Object, string Where)> objects)
    {
        foreach ((FieldObject o, string where) in objects)
        {
            if (o.Id == FieldObjectId.Shell)
            {
                CheckShell(table, o, where);
            }
            else if (o.Id == FieldObjectId.BigBox)
            {
                LevelFileRules.RequireBool(o, where, BigBoxModel.OpenedKey);
                LevelFileRules.RequireInt(o, where, BigBoxModel.KeysToOpenKey, int.MinValue);
            }
        }
    }

    private static void CheckShell(Settings.Links table, FieldObject o, string where)
    {
        string? state = o.ParamsList.GetValue(ShellModel.StateKey);
        if (state == null)
        {
            throw new LevelFileProblem($"Shell in {where} has no \"{ShellModel.StateKey}\"; it must be 0 to 3");
        }

        if (!ShellModel.TryParseState(state, out _))
        {
            throw new LevelFileProblem($"Shell in {where} has \"{ShellModel.StateKey}\" = \"{state}\"; it must be 0 to 3");
        }

        int? spawn = o.LinksList.Where(link => link.Key == SpawnLinks.Key).Select(link => (int?)link.Value).FirstOrDefault();
        if (spawn is not int link)
        {
            throw new LevelFileProblem($"Shell in {where} has no \"{SpawnLinks.Key}\" link, so it holds nothing");
        }

        if (table[link] is FieldObject content && !ShellModel.CanHold(content.Id))
        {
            throw new LevelFileProblem($"Shell in {where} holds {content.Id} (link {link}), which a shell can't hold");
        }
    }
}
