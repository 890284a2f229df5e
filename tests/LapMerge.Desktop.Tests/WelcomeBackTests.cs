/*
 * Checks that a save holding cars and an online time three hours old makes the game open on a
 * panel of offline earnings. The test writes that save before the game has run, takes a screenshot
 * of the started game, and recognises panel, amount and button by counting pixels of their
 * colours. It then reopens the same save to see that coins were stored.
 */
using System.Globalization;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using L = LapMerge.Game.Features.Offline.OfflinePanelLayout;

namespace LapMerge.Desktop.Tests;

[Collection(DesktopCollection.Name)]
public sealed class WelcomeBackTests(VirtualScreen screen)
{
    [DesktopFact]
    public void Three_hours_after_leaving_cars_on_the_track_the_window_opens_on_the_welcome_back_earnings()
    {
        using var run = new GameRun { ShotName = "welcome-back" };
        Directory.CreateDirectory(run.DataFolder);
        using (var store = SqlitePreferenceStore.Open(DataFolder.PreferencesPath(run.DataFolder)))
        {
            store.SetInt(PlayerData.KeyLevel, 5);
            store.SetInt(string.Format(CultureInfo.InvariantCulture, PlayerData.KeyTutorialId, 1), 1);
            // Each car goes in twice at one level, under its static and its moving key: x = 0 gets
            // level 8 in both.
            foreach (var (x, level) in new[] { (0, 8), (1, 7), (2, 6) })
            {
                store.SetInt(string.Format(CultureInfo.InvariantCulture, PlayerData.KeyItemStatic, x, 0), level);
                store.SetInt(string.Format(CultureInfo.InvariantCulture, PlayerData.KeyItemMoving, x, 0), level);
            }
            store.SetString(PlayerData.KeyTimeOnline, NumberUtils.GetUtcTimeString(DateTime.UtcNow.AddHours(-3)));
            store.Commit();
        }

        // Past the loading screen (about 1.4 s of game time).
        var shot = run.Screenshot(screen, 150);

        var window = L.Window;
        // Insetting 60 on each side takes 120 off width and height, keeping the window's edges out
        // of the count.
        var inside = new Rect(window.X + 60, window.Y + 60, window.Width - 120, window.Height - 120);
        int cream = shot.Count(inside, c => c.R > 240 && c.G > 235 && c.B > 215);
        Assert.True(cream > Area(shot, inside) / 3, $"only {cream} pixels of panel: the welcome-back window is not up");
        var revenue = Offset(window, L.Revenue);
        int gold = shot.Count(revenue, c => c.R > 230 && c.G > 170 && c.B < 90);
        Assert.True(gold > 200, $"only {gold} gold pixels: the earned amount is missing");
        var claim = Offset(window, L.Claim);
        int green = shot.Count(claim, c => c.G > 170 && c.R < 140 && c.B < 120);
        Assert.True(green > Area(shot, claim) / 3, $"only {green} green pixels: the claim button is missing");

        // Closed with the window still up: its coins are kept all the same.
        using var after = SqlitePreferenceStore.Open(DataFolder.PreferencesPath(run.DataFolder));
        // The default "0" makes a missing coins key fail just like a stored zero.
        Assert.NotEqual("0", after.GetString(PlayerData.KeyCoins, "0"));
    }

    private static Rect Offset(Rect window, Rect inWindow) => new(window.X + inWindow.X, window.Y + inWindow.Y, inWindow.Width, inWindow.Height);

    /// <summary>
    /// Measured in screenshot pixels, not canvas units, to match the counts: corners (10, 20) and
    /// (110, 70) give 100 * 50 = 5000.
    /// </summary>
    private static int Area(Picture shot, Rect canvas)
    {
        var (x0, y0, x1, y1) = shot.FromCanvas(canvas);
        return (x1 - x0) * (y1 - y0);
    }
}
