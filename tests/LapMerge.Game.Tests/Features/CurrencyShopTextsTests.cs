/*
 * Checks, for each language key, that no label under the coca exchange or the diamond shop is laid
 * out larger than its box. The theory saves the language before the game starts, opens each panel
 * and steps one frame, then passes the panel's root to a helper that yields a line of text for
 * each label that is too big. An empty result passes, and a failure lists the labels.
 */
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Storage;
using LapMerge.Engine.UI;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;

namespace LapMerge.Game.Tests.Features;

[Collection("GameStatics")]
public sealed class CurrencyShopTextsTests
{
    public static TheoryData<string> Languages => new(LanguageKeys.LanguageKey);

    // A label fits when its text, as laid out, is no larger than its box (a pixel of rounding allowed).
    private static IEnumerable<string> Overflowing(SceneObject root, ITextMeasurer measurer)
    {
        var labels = new List<UiLabel>();
        root.GetComponentsInChildren(labels);
        foreach (var label in labels)
        {
            if (label.Text.Length == 0)
                continue;
            var box = label.RectTransform.Rect.Size;
            var size = TextLayout.Measure(label.RenderedText, label.RenderedFontSize, measurer);
            // Either axis alone is enough to report: in a box 100 wide, a text 101 wide passes and
            // one 101.5 wide does not.
            if (size.X > box.X + 1f || size.Y > box.Y + 1f)
                yield return $"{label.SceneObject.Name} \"{label.Text}\" at {label.RenderedFontSize}: {size} in {box}";
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_of_the_exchange_and_the_diamond_shop_fits_its_box_in_every_language(string language)
    {
        using var w = new CurrencyShopsWorld(999_999.99, 7, beforeStart: () => Preferences.SetString(PlayerData.KeyDefaultLanguage, language));
        var measurer = w.Board.Game.World.TextMeasurer;

        w.Coca.EnableHud();
        w.Tap(w.CocaPanel.MaxButton);
        w.Board.Game.Step();
        Assert.Equal(ApplicationLanguage.Text_label_currency_exchange, w.CocaPanel._LabelCurrencyExchange.Text);
        Assert.Empty(Overflowing(w.CocaPanel._TransformHud, measurer));

        w.Diamonds.EnableHud();
        w.Board.Game.Step();
        Assert.Equal(ApplicationLanguage.Text_label_watch_now, w.FreeText);
        Assert.Empty(Overflowing(w.Shop._TransformHud, measurer));

        // A claim stamped with the present moment turns the row from the watch label to a
        // countdown, so that text is measured too.
        PlayerData._LastTimeWatchAdsForFreeDiamonds = NumberUtils.GetUtcTimeString();
        w.Diamonds.RefreshTime();
        w.Board.Game.Step();
        Assert.Empty(Overflowing(w.Shop._TransformHud, measurer));
    }
}
