/*
 * Tests three lookup tables over level objects: FieldGraphSettings and FOParticlesDB, which turn
 * an id into a template or skin, and LevelInterestSettings, which decides whether a cell deserves
 * attention. The tests build small tables in memory and read no files. FOParticlesDB also has a
 * static switch for missing ids, which is why the class is disposable.
 */
using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.Model;

public sealed class GraphicsTablesTests : IDisposable
{
    /// <summary>
    /// RaisesOnMissingId is static, so a value set by one test would outlive it. xUnit disposes the
    /// class after each case, even a failed one.
    /// </summary>
    public void Dispose() => FOParticlesDB.Reset();

    [Fact]
    public void Field_graphics_take_the_first_entry_of_an_id_and_give_nothing_without_one()
    {
        var settings = new FieldGraphSettings(new[]
        {
            new FieldGraphSettings.FGProperties { id = FieldObjectId.Coin, template = "coin_a", skin = "gold" },
            new FieldGraphSettings.FGProperties { id = FieldObjectId.Coin, template = "coin_b", skin = "silver" },
        });

        Assert.Equal(("coin_a", "gold"), (settings.GetTemplate(FieldObjectId.Coin), settings.GetSkin(FieldObjectId.Coin)));
        Assert.Null(settings.GetFGP(FieldObjectId.Hero));
        Assert.Null(settings.GetTemplate(FieldObjectId.Hero));
        Assert.Null(settings.GetSkin(FieldObjectId.Hero));
        Assert.Null(new FieldGraphSettings().GetTemplate(FieldObjectId.Coin));
    }

    [Theory]
    [InlineData("Explosion")]
    [InlineData("explosion ")]
    public void A_missing_effect_raises_only_where_the_build_says_so(string id)
    {
        // The tried ids differ from "explosion" only by a capital or a trailing space, so the
        // lookup must match exactly.
        var table = new FOParticlesDB { all = new[] { new FOParticlesDB.Property { id = "explosion", template = "fx" } } };

        FOParticlesDB.RaisesOnMissingId = () => false;
        Assert.Null(table.GetProperty(id));
        Assert.Null(table.GetTemplate(id));
        FOParticlesDB.RaisesOnMissingId = () => true;
        ArgumentOutOfRangeException error = Assert.Throws<ArgumentOutOfRangeException>(() => table.GetTemplate(id));
        // The text sits in ParamName because the one-string constructor of
        // ArgumentOutOfRangeException takes a parameter name, not a message.
        Assert.Equal("Cant find " + id, error.ParamName);
        Assert.Equal("fx", table.GetTemplate("explosion"));
    }

    [Fact]
    public void A_cell_is_interesting_only_for_a_listed_object_under_its_tile()
    {
        // Coin lies on top and Grass below: listing Grass makes the cell interesting, listing Coin
        // does not.
        var cell = new Cell { UpSide = { new FieldObject { Id = FieldObjectId.Coin } }, DownSide = { new FieldObject { Id = FieldObjectId.Grass } } };
        var settings = new LevelInterestSettings { EnabledInterests = { FieldObjectId.Grass } };

        Assert.True(LevelInterestSettings.IsInteresting(settings, cell));
        Assert.False(LevelInterestSettings.IsInteresting(null, cell));
        Assert.False(LevelInterestSettings.IsInteresting(new LevelInterestSettings(), cell));
        Assert.False(new LevelInterestSettings { EnabledInterests = { FieldObjectId.Coin } }.IsInteresting(cell));
    }
}
