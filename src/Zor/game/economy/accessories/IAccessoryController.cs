/// <summary>The selected accessory set as the hero views and the level session follow it.</summary>
public interface IAccessoryController
{
    AccessoryType SelectedAccessory { get; }

    List<AccessoryType> AvailableAccesories { get; }

    event Action<AccessoryType>? AccessoryChanged;
}
