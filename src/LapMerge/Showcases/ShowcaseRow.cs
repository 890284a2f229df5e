/*
 * Builds one list row from kit widgets and fills it with sample values worked out from the row's
 * index alone. Build creates the widgets under a given scene object and sets the texts that stay
 * the same; Show then writes everything that depends on the index, and can be called again to turn
 * the same row into another.
 */
using LapMerge.Engine.Localization;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.UI.Kit;
using L = LapMerge.Showcases.ShowcaseLayout;

namespace LapMerge.Showcases;

/// <summary>One row of the kit view's list: a car, its name, a countdown and a price (payable, too dear or maxed), filled in by index.</summary>
public sealed class ShowcaseRow
{
    private const int FirstLevel = 3;
    private const int LevelStep = 3;
    private const int MinutesPerRow = 17;
    private const int PricePerLevel = 125;
    private const int MaxedRow = 1;

    private readonly GameArt _art;
    private readonly LocalizationPackage _package;
    private readonly UiImage _picture;
    private readonly UiLabel _name;
    private readonly CountdownLabel _timer;
    private readonly PriceButton _price;

    private ShowcaseRow(GameArt art, LocalizationPackage package, UiImage picture, UiLabel name, CountdownLabel timer, PriceButton price)
    {
        _art = art;
        _package = package;
        _picture = picture;
        _name = name;
        _timer = timer;
        _price = price;
    }

    public static ShowcaseRow Build(UiKit kit, SceneObject row, GameArt art, LocalizationPackage package, string nextIn)
    {
        UiKit.RowPlate(row, L.KitRowHeight);
        var picture = UiKit.Picture(row, "Picture", L.KitRowPicture, null, Color32.White);
        var name = UiKit.Label(row, "Name", L.KitRowName, L.KitRowNameStyle);
        var timer = UiKit.Countdown(row, "Timer", L.KitRowTimer, L.KitRowTimerStyle, CountdownFormat.MinutesSeconds);
        timer.SetTemplate(nextIn);
        var price = kit.PriceButton(row, "Price", L.KitRowPrice, ButtonColor.Green, art.Coin);
        return new ShowcaseRow(art, package, picture, name, timer, price);
    }

    public void Show(int index)
    {
        // Levels count from 1 and the art list from 0, hence the minus one below. Rows 0, 1, 2
        // show levels 3, 6, 9, and rows past the end of the art repeat the last item.
        int level = Math.Min(FirstLevel + index * LevelStep, _art.Items.Count);
        _picture.Sprite = _art.Items[level - 1];
        _name.Text = _package.GetText($"Text_label_item_name_{level}");
        // The extra 7 seconds per row vary the seconds digits: row 0 gets 1020 s (17:00), row 1
        // gets 2047 s (34:07).
        _timer.ShowSeconds((index + 1) * MinutesPerRow * 60 + index * 7);
        if (index == MaxedRow)
        {
            // An upgrade at its last level: no currency, no tap.
            _price.SetIcon(null);
            _price.SetAmount(_package.GetText("Text_label_max"));
            _price.Interactable = false;
            return;
        }
        // Undoes what the maxed branch set, in case this row showed it before.
        _price.SetIcon(_art.Coin);
        _price.Interactable = true;
        // Rows 2, 5, 8 and so on are too dear; row 2 at level 9 asks 1125.
        _price.SetPrice($"${level * PricePerLevel}", affordable: index % 3 != 2);
    }
}
