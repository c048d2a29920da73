using Zor.Level;
using Zor.Level.Settings;

namespace Zor.Tests.Level.Objects;

/// <summary>A plain object kind that keeps every base behaviour and records the damage it takes.</summary>
internal sealed class TestObject : ObjectModel
{
    public TestObject(ICells cells, Point at, FieldObjectId id = FieldObjectId.Simple)
        : base(TestField.Def(id), at, cells, CreatingType.Simple)
    {
    }

    public List<DamageType> Damage { get; } = new();

    public override void TakeDamage(DamageType type, IObjectModel damager) => Damage.Add(type);
}
