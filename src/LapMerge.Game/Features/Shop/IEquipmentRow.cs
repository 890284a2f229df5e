namespace LapMerge.Game.Features.Shop;

/// <summary>What the shop asks of an equipment row: its buttons, its captions and its current upgrade price.</summary>
public interface IEquipmentRow
{
    void RefreshInteract();

    void RefreshLanguage();

    void GetPrice(out double price, out int unit);
}
