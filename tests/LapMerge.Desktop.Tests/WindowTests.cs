/*
 * Runs the built game as a separate process and judges it from outside: by its screenshots,
 * printed output, exit code and the files it leaves in its data folder. A typical test creates a
 * GameRun, lets it play a fixed number of frames on the virtual screen, often in a named showcase,
 * and then counts pixels of an expected colour inside rectangles taken from the layout classes.
 * Those rectangles are in canvas units, so Area converts them before a count is compared with a
 * share of the box. The later tests drive the process by hand to cover failed saves, a second
 * copy, signals and damaged fonts.
 */
using LapMerge.Engine.Rendering;
using LapMerge.Game.Features.MoreCash;
using LapMerge.Game.Features.Shop;
using LapMerge.Game.Features.SpeedUp;
using LapMerge.Game.UI.Ads;
using LapMerge.Game.UI.Kit;
using LapMerge.Showcases;

namespace LapMerge.Desktop.Tests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, so the windows opened here
/// take turns on the screen passed to the constructor.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class WindowTests(VirtualScreen screen)
{
    /// <summary>
    /// At 60 frames a second this is about 0.67 s, which is still inside the loading screen of a
    /// normal start. Tests that need the game scene pass a larger count.
    /// </summary>
    private const int Frames = 40;
    private const int FullDiskKilobytes = 1024;
    /// <summary>
    /// 32 × 1024 = 32768 bytes stay free on the 1024 KB disk. The amount has to let the save open
    /// and yet make the first commit fail.
    /// </summary>
    private const long FullDiskLeftBytes = 32 * 1024;

    /// <summary>
    /// In canvas units, not screenshot pixels, as the counting methods expect.
    /// </summary>
    private static readonly Rect WholeCanvas = new(0, 0, ShowcaseLayout.CanvasWidth, ShowcaseLayout.CanvasHeight);

    [DesktopFact]
    public void The_game_opens_its_window_draws_and_saves_on_close()
    {
        using var run = new GameRun();
        var shot = run.Screenshot(screen, Frames);

        // Half the 1080 × 1920 canvas in each direction, so one screenshot pixel stands for 2 × 2
        // canvas units.
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        // The 9:16 canvas fills the 9:16 window: hardly any pixel is left in the colour of the bars.
        int bars = shot.Count(WholeCanvas, c => c.R < 20 && c.G < 20 && c.B < 30);
        // A twentieth of 540 × 960 is 25920 pixels, which leaves room for dark pixels that belong
        // to the picture itself.
        Assert.True(bars < shot.Width * shot.Height / 20, $"{bars} pixels of the window lie outside the canvas");
        Assert.Contains("first frame at", run.Output);
        // Two thirds of a second in, the loading screen covers everything: a full picture with its green hills.
        Assert.True(shot.DistinctColours() > 300, $"only {shot.DistinctColours()} colours: the loading screen looks blank");
        var lowerHalf = new Rect(0, ShowcaseLayout.CanvasHeight / 2, ShowcaseLayout.CanvasWidth, ShowcaseLayout.CanvasHeight / 2);
        // Green has to lead both other channels by more than 30, so white, grey and pale sky do
        // not count as grass.
        int grass = shot.Count(lowerHalf, c => c.G > 120 && c.G > c.R + 30 && c.G > c.B + 30);
        Assert.True(grass > shot.Width * shot.Height / 20, $"only {grass} green pixels: the loading screen is not showing");
        Assert.True(File.Exists(Path.Combine(run.DataFolder, "prefs.db")), "the save was not written to the data folder");
    }

    [DesktopFact]
    public void The_gallery_shows_thirty_different_items_with_their_levels()
    {
        using var run = new GameRun();
        var shot = run.Screenshot(screen, Frames, "--showcase", "items");

        Assert.True(shot.DistinctColours() > 300, $"only {shot.DistinctColours()} colours: the gallery looks blank");
        // Levels count from 1, so the last card is columns × rows and both loops below include it.
        int levels = ShowcaseLayout.GalleryColumns * ShowcaseLayout.GalleryRows;
        for (int level = 1; level <= levels; level++)
        {
            var picture = ShowcaseLayout.GalleryPicture(level);
            // Counts what differs from the card's paper rather than looking for a given colour,
            // because each item has its own. The tolerance of 24 keeps slight shading of the paper
            // from passing as a drawing.
            int painted = shot.Count(picture, c => !IsNear(c, ShowcaseLayout.CardPaper, 24));
            Assert.True(painted > Area(shot, picture) / 20, $"item {level} has almost nothing drawn on its card");
            // Pure white only: the panel's cream around the badge is close to white.
            int numberPixels = shot.Count(ShowcaseLayout.GalleryBadge(level), c => IsNear(c, Color32.White, 8));
            Assert.True(numberPixels > 5, $"the badge of item {level} shows no number ({numberPixels} white pixels)");
        }
        // Starting b at a + 1 compares each pair once and never an item with itself; thirty items
        // give 30 × 29 / 2 = 435 comparisons.
        for (int a = 1; a <= levels; a++)
            for (int b = a + 1; b <= levels; b++)
                Assert.True(shot.Difference(ShowcaseLayout.GalleryPicture(a), ShowcaseLayout.GalleryPicture(b)) > 2.0,
                    $"items {a} and {b} look the same");
    }

    [DesktopFact]
    public void The_kit_view_shows_the_four_button_colours_with_captions_its_switches_on_and_off_and_a_grey_price_too_dear()
    {
        using var run = new GameRun();
        var shot = run.Screenshot(screen, Frames, "--showcase", "kit");

        // The order must match KitShowcase.Buttons, since the loop uses one index for both.
        // Entries 0 (green) and 3 (grey) are used again below for the switches and the price, so
        // moving them changes those checks too.
        Func<Color32, bool>[] faces =
        [
            c => c.G > c.R + 40 && c.G > c.B + 40,
            c => c.B > c.R + 60 && c.B > c.G + 20,
            c => c.R > c.B + 80 && c.G > c.B + 20 && c.R > c.G,
            c => Math.Abs(c.R - c.G) < 16 && Math.Abs(c.G - c.B) < 24 && c.R is > 120 and < 220,
        ];
        var window = ShowcaseLayout.KitWindow;
        for (int i = 0; i < KitShowcase.Buttons.Length; i++)
        {
            var local = ShowcaseLayout.KitButton(i);
            // The layout gives the button relative to its window; the counts need it relative to
            // the canvas. The size is kept by the with expression.
            var box = local with { X = window.X + local.X, Y = window.Y + local.Y };
            int face = shot.Count(box, faces[i]);
            // Two fifths rather than the whole box, because the caption and the button's edges
            // take their share of the pixels.
            Assert.True(face > Area(shot, box) * 2 / 5, $"the {KitShowcase.Buttons[i].Color} button shows {face} pixels of its colour");
            int caption = shot.Count(box, c => IsNear(c, Color32.White, 10));
            Assert.True(caption > 20, $"the {KitShowcase.Buttons[i].Color} button shows no caption ({caption} white pixels)");
        }

        // The sound switch is on (green track), the music switch off (grey), and the price the player cannot pay is grey.
        static Rect On(Rect parent, Rect local) => local with { X = parent.X + local.X, Y = parent.Y + local.Y };
        // Positions are nested: a switch lies in its card and the card in the window, so On is
        // applied once for each level. Leaving one out would sample the wrong place.
        var switches = On(window, ShowcaseLayout.KitSwitchCard);
        var on = On(switches, ShowcaseLayout.KitSwitch(0));
        var off = On(switches, ShowcaseLayout.KitSwitch(1));
        Assert.True(shot.Count(on, faces[0]) > Area(shot, on) / 4, "the switch that is on shows no green track");
        Assert.True(shot.Count(off, faces[3]) > Area(shot, off) / 4, "the switch that is off shows no grey track");
        // Grey alone would not prove the switch is off, as a half-drawn one could show both
        // colours; green must stay under a fiftieth of the area.
        Assert.True(shot.Count(off, faces[0]) < Area(shot, off) / 50, "the switch that is off shows green");
        var dear = On(On(window, ShowcaseLayout.KitCard), ShowcaseLayout.KitCardDearPrice);
        Assert.True(shot.Count(dear, faces[3]) > Area(shot, dear) * 2 / 5, "the price the player cannot pay is not grey");
    }

    [DesktopFact]
    public void The_text_sample_shows_every_line_of_every_language()
    {
        using var run = new GameRun();
        var shot = run.Screenshot(screen, Frames, "--showcase", "text");

        for (int block = 0; block < ShowcaseLayout.TextBlocks; block++)
        {
            for (int line = 0; line < TextShowcase.LinesPerBlock; line++)
            {
                var box = TextShowcase.LineBox(block, line);
                // Each line has its own box, so a language whose glyphs are missing fails by block
                // and line instead of being hidden by its neighbours.
                int ink = shot.Count(box, IsInk);
                Assert.True(ink > 40, $"block {block} line {line} shows no text ({ink} ink pixels)");
            }
        }
    }

    [DesktopFact]
    public void The_rate_dialog_and_both_toasts_show_over_the_game_scene()
    {
        using var run = new GameRun();
        // Past the loading screen (about 1.4 s of game time), with the dialog scaled in.
        var shot = run.Screenshot(screen, 150, "--showcase", "messages");

        var upper = new Rect(0, 0, ShowcaseLayout.CanvasWidth, ShowcaseLayout.CanvasHeight / 2);
        // Starts at a third of the height and is half the canvas high: 640 to 1600 on a canvas
        // 1920 high. It overlaps the upper box between 640 and 960, so the dialog's button and
        // text are found although the dialog crosses the middle.
        var lower = new Rect(0, ShowcaseLayout.CanvasHeight / 3, ShowcaseLayout.CanvasWidth, ShowcaseLayout.CanvasHeight / 2);
        int cream = shot.Count(upper, c => c.R > 240 && c.G > 235 && c.B > 215);
        // A thirtieth of 540 × 960 is 17280 pixels of cream.
        Assert.True(cream > shot.Width * shot.Height / 30, $"only {cream} pixels of panel: the toasts and the dialog are missing");
        // The limits on red and blue keep out the cream panel, whose green channel is just as
        // high.
        int greenButton = shot.Count(lower, c => c.G > 170 && c.R < 140 && c.B < 120);
        Assert.True(greenButton > 400, $"only {greenButton} green pixels: the rate button is missing");
        int ink = shot.Count(lower, IsInk);
        Assert.True(ink > 300, "the rate dialog shows no text");
    }

    [DesktopFact]
    public void A_held_drag_on_the_board_outlines_the_other_items_of_its_level()
    {
        using var run = new GameRun();
        // Past the loading screen, with the scripted finger holding a level-5 car over the board.
        var shot = run.Screenshot(screen, 240, "--showcase", "board");

        int RimGlow(int x, int y)
        {
            // The right edge of the tile: vehicles never reach it, the outline runs along it.
            var tile = BoardShowcase.TileOnCanvas(x, y);
            // A strip from 86% to 98% of the tile's width and from 20% to 80% of its height. On a
            // tile 100 wide at x = 0 that is 86 to 98, clear of the corners and of the
            // neighbouring tile.
            var rim = new Rect(tile.Right - tile.Width * 0.14f, tile.Y + tile.Height * 0.2f, tile.Width * 0.12f, tile.Height * 0.6f);
            return shot.Count(rim, c => c.R > 220 && c.G > 140 && c.B < 120);
        }
        // The cells that must glow need more than 40 pixels and those that must not need fewer
        // than 10; the gap between the limits keeps a few stray pixels from deciding the result.
        foreach (var (x, y) in new[] { (3, 0), (1, 1), (1, 2) })
            Assert.True(RimGlow(x, y) > 40, $"the level-5 cell ({x}, {y}) shows no outline ({RimGlow(x, y)} pixels)");
        foreach (var (x, y) in new[] { (2, 0), (4, 1), (0, 2), (2, 1) })
            Assert.True(RimGlow(x, y) < 10, $"cell ({x}, {y}) is outlined though it holds no level-5 car");
        // The car has left its cell: only its faint copy stays, far paler than the car next door.
        var home = BoardShowcase.TileOnCanvas(0, 0);
        // One of the outlined level-5 cells above, so it shows the same car at full strength and
        // serves as the measure for the faint copy.
        var twin = BoardShowcase.TileOnCanvas(3, 0);
        // Sums the three channels: (60, 60, 60) gives 180 and counts as dark, while a paler (80,
        // 80, 80) gives 240 and does not.
        int Dark(Rect r) => shot.Count(r, c => c.R + c.G + c.B < 200);
        Assert.True(Dark(home) * 3 < Dark(twin), $"the dragged car still looks parked in its cell ({Dark(home)} dark pixels against {Dark(twin)})");
    }

    [DesktopFact]
    public void A_rewarded_video_shows_over_the_game_with_its_network_and_progress_bar()
    {
        using var run = new GameRun();
        // Past the loading screen and the board's intro, with the video part way through.
        var shot = run.Screenshot(screen, 420, "--showcase", "ads");

        var card = AdOverlayLayout.Card;
        // The screen and the bar are laid out relative to the card, so the card's corner is added
        // to both.
        var videoScreen = new Rect(card.X + AdOverlayLayout.Screen.X, card.Y + AdOverlayLayout.Screen.Y, AdOverlayLayout.Screen.Width, AdOverlayLayout.Screen.Height);
        int blue = shot.Count(videoScreen, c => IsNear(c, AdOverlayLayout.ScreenTop, 40));
        Assert.True(blue > Area(shot, videoScreen) / 3, $"only {blue} pixels of the video screen: the advert is not showing");
        var bar = new Rect(card.X + AdOverlayLayout.Bar.X, card.Y + AdOverlayLayout.Bar.Y, AdOverlayLayout.Bar.Width, AdOverlayLayout.Bar.Height);
        int filled = shot.Count(bar, c => IsNear(c, AdOverlayLayout.BarFill, 40));
        int empty = shot.Count(bar, c => IsNear(c, AdOverlayLayout.BarBack, 30));
        // Both colours are required because a bar at the very start or end would show just one of
        // them. That ties this check to the frame count: a shot taken much earlier or later would
        // fail.
        Assert.True(filled > 100 && empty > 100, $"the progress bar is not part way ({filled} filled, {empty} empty pixels)");
        // The ribbon starts above the card's top edge by RibbonRise, and the box takes the upper
        // half of its height.
        var ribbon = new Rect(card.X, card.Y - KitLayout.RibbonRise, card.Width, KitLayout.RibbonSize.Y / 2f);
        int red = shot.Count(ribbon, c => c.R > 180 && c.G < 90 && c.B < 90);
        Assert.True(red > 500, $"only {red} red pixels: the ribbon with the network's name is missing");
        Assert.Contains("logged impression", run.Output);
    }

    [DesktopFact]
    public void The_shop_shows_a_car_for_sale_in_colour_and_a_locked_car_as_a_black_silhouette()
    {
        using var run = new GameRun();
        // Past the loading screen, with the shop opened on its row.
        var forSale = run.Screenshot(screen, 240, "--showcase", "shop");
        // Taken at the same frame count as the first shot, so the same rectangles can be compared
        // in both pictures.
        var locked = run.Screenshot(screen, 240, "--showcase", "shop-locked");

        var window = ShopWindowLayout.Window;
        var card = ShopWindowLayout.PictureCard;
        // The middle of the card: 20% to 80% of its width and 25% to 75% of its height, which
        // leaves out its frame and whatever is drawn along the edges.
        var picture = new Rect(window.X + card.X + card.Width * 0.2f, window.Y + card.Y + card.Height * 0.25f, card.Width * 0.6f, card.Height * 0.5f);
        // A sum under 40 is almost pure black, so the dark but coloured parts of a car for sale
        // mostly stay out of the count.
        int Black(Picture shot) => shot.Count(picture, c => c.R + c.G + c.B < 40);
        Assert.True(Black(locked) > Area(locked, picture) / 4, $"only {Black(locked)} black pixels: the locked car is not a silhouette");
        Assert.True(Black(forSale) * 5 < Black(locked), $"the car for sale is as dark as the locked one ({Black(forSale)} black pixels)");
        // A silhouette has few shades apart from its edges, so counting colours tells a painted
        // car from one that is merely lighter.
        Assert.True(forSale.DistinctColours(picture) > 2 * locked.DistinctColours(picture), "the car for sale shows no more colours than its silhouette");

        var buy = ShopWindowLayout.BuyButton;
        var face = new Rect(window.X + buy.X, window.Y + buy.Y, buy.Width, buy.Height);
        foreach (var shot in new[] { forSale, locked })
            Assert.True(shot.Count(face, c => c.G > 90 && c.G > c.R + 40 && c.G > c.B + 40) > Area(shot, face) / 4, "the green buy button is missing");
    }

    [DesktopFact]
    public void The_equipment_view_shows_a_row_per_kind_with_its_picture_and_a_green_price_below_the_cap()
    {
        using var run = new GameRun();
        // Past the loading screen, with the equipment view open: the car discount at its cap, the others not.
        var shot = run.Screenshot(screen, 240, "--showcase", "equipment");

        var window = ShopWindowLayout.Window;
        var grid = ShopWindowLayout.EquipmentGrid;
        // Adds window, grid and row offsets to a box given relative to its row. Rows count from 0:
        // row 2 lies two row heights and two spacings below the grid's top.
        Rect InRow(int row, Rect box) => new(
            window.X + grid.X + box.X,
            window.Y + grid.Y + row * (ShopWindowLayout.EquipmentRowSize.Y + ShopWindowLayout.EquipmentRowSpacing) + box.Y,
            box.Width, box.Height);
        bool Green(Color32 c) => c.G > 150 && c.G > c.R + 40 && c.G > c.B + 40;
        for (int row = 0; row < 3; row++)
        {
            var icon = InRow(row, ShopWindowLayout.EquipmentIcon);
            Assert.True(shot.DistinctColours(icon) > 40, $"row {row + 1} shows no picture ({shot.DistinctColours(icon)} colours)");
        }
        // The fuel can of the earnings row is red.
        int red = shot.Count(InRow(0, ShopWindowLayout.EquipmentIcon), c => c.R > 180 && c.G < 90 && c.B < 90);
        Assert.True(red > 400, $"only {red} red pixels: the earnings row's fuel can is missing");
        // The rows share one button size, so the area of row 0's button also serves as the measure
        // for row 2.
        int Lit(int row) => shot.Count(InRow(row, ShopWindowLayout.EquipmentButton), Green);
        var button = InRow(0, ShopWindowLayout.EquipmentButton);
        Assert.True(Lit(0) > Area(shot, button) / 4, $"the earnings row's price button is not green ({Lit(0)} pixels)");
        Assert.True(Lit(2) > Area(shot, button) / 4, $"the upgrade discount's price button is not green ({Lit(2)} pixels)");
        // Compared with a row that sells rather than with a fixed number: the capped button must
        // show less than a third as much bright green.
        Assert.True(Lit(1) * 3 < Lit(0), $"the capped row's button is as bright as one that sells ({Lit(1)} green pixels)");
    }

    [DesktopFact]
    public void The_speed_up_and_more_cash_windows_show_their_time_left_as_a_bar_part_way_full()
    {
        using var run = new GameRun();
        // Past the loading screen and the welcome-back coins, with the window opened over running boosts.
        var speedUp = run.Screenshot(screen, 330, "--showcase", "speedup");
        var moreCash = run.Screenshot(screen, 330, "--showcase", "morecash");

        // The two windows differ in layout and fill colour but not in what is asserted, so each
        // hands its own values to the shared check.
        AssertBarPartWay(speedUp, "speed-up", SpeedUpPanelLayout.Window, SpeedUpPanelLayout.TimeBar, SpeedUpPanelLayout.TimeFill);
        AssertBarPartWay(moreCash, "more-cash", MoreCashPanelLayout.Window, MoreCashPanelLayout.TimeBar, MoreCashPanelLayout.TimeFill);
    }

    // Both boosts run at five sixths of their cap: the bar's fill colour covers its left part and not its right end.
    private static void AssertBarPartWay(Picture shot, string name, Rect window, Rect bar, Color32 fill)
    {
        // Spans 15% to 40% of the bar and the other box 90% to 98%. Five sixths is about 83%, so
        // the fill's end falls between them; a showcase that starts with another share of the cap
        // would need other boxes.
        var left = new Rect(window.X + bar.X + bar.Width * 0.15f, window.Y + bar.Y, bar.Width * 0.25f, bar.Height);
        var right = new Rect(window.X + bar.X + bar.Width * 0.9f, window.Y + bar.Y, bar.Width * 0.08f, bar.Height);
        int filled = shot.Count(left, c => IsNear(c, fill, 60));
        int beyond = shot.Count(right, c => IsNear(c, fill, 60));
        // A third is enough on the left, as text may cover the fill; on the right up to a
        // twentieth may still come close to the colour.
        Assert.True(filled > Area(shot, left) / 3, $"the {name} bar shows only {filled} pixels of its fill: the window or its time is missing");
        Assert.True(beyond < Area(shot, right) / 20, $"the {name} bar is filled to its end ({beyond} pixels)");
    }

    [DesktopFact]
    public void A_reward_box_drops_onto_the_board_with_its_own_picture()
    {
        using var run = new GameRun();
        // Past the loading screen: the scripted finger has opened one box and tapped a car, three boxes are in the air, and time stands still.
        var shot = run.Screenshot(screen, 420, "--showcase", "boxes");

        // Only the reward box, a pink gift, is pink on the board: the cars and the other boxes are not.
        var board = new Rect(0, BoardTop, ShowcaseLayout.CanvasWidth, BoardBottom - BoardTop);
        // The blue limit keeps out reds and oranges and the green limit keeps out white and cream,
        // which leaves pink.
        int gift = shot.Count(board, c => c.R > 220 && c.G < 150 && c.B > 140);
        Assert.True(gift > 150, $"only {gift} pink pixels on the board: the reward box is missing");
    }

    // The board's rows on the 1080 × 1920 canvas, with room above for a box still in the air.
    private const int BoardTop = 800;
    private const int BoardBottom = 1620;

    [DesktopFact]
    public void The_track_shows_its_road_with_kerbs_round_the_earth()
    {
        using var run = new GameRun();
        // Past the loading screen, with six cars on their laps and the finger merging on the board.
        var shot = run.Screenshot(screen, 300, "--showcase", "track");

        // A newly made camera, so this holds as long as the showcase leaves the game's own camera
        // at its starting view.
        var camera = new Engine.Input.Camera();
        var centre = camera.WorldToScreen(Game.Scenes.InitSceneLayout.EarthPosition);
        float road = Game.Scenes.InitSceneLayout.RoadRadius * camera.PixelsPerUnit;
        // Half the side of a sample square. At 0.3 of the road's width its corners reach about
        // 0.42 from the centre line, less than the 0.5 where the road ends.
        float half = Game.Scenes.InitSceneLayout.RoadWidth * camera.PixelsPerUnit * 0.3f;
        int asphalt = 0, area = 0;
        // Four points on the axes and two on a diagonal. The factor 0.7 is close to 1/√2, which
        // puts the diagonal points at about 0.99 of the road's radius.
        foreach (var (dx, dy) in new[] { (0f, -road), (0f, road), (-road, 0f), (road, 0f), (road * 0.7f, road * 0.7f), (-road * 0.7f, -road * 0.7f) })
        {
            var spot = new Rect(centre.X + dx - half, centre.Y + dy - half, half * 2, half * 2);
            asphalt += shot.Count(spot, c => IsNear(c, Color32.FromHex("#4A5068"), 36));
            // Area is summed next to the matches because the limit applies to the six squares
            // together: a car may hide one of them completely.
            area += Area(shot, spot);
        }
        // Cars cover some of the road; most of it still shows.
        Assert.True(asphalt > area / 3, $"only {asphalt} of {area} pixels on the ring are road");
        // The red and white kerbs line both edges of the road all the way round.
        var ring = new Rect(centre.X - road * 1.25f, centre.Y - road * 1.25f, road * 2.5f, road * 2.5f);
        // Counted over the whole square round the earth, 1.25 road radii to each side, so that
        // both edges of the road lie inside it.
        int kerbs = shot.Count(ring, c => IsNear(c, Color32.FromHex("#FF4B4B"), 40));
        Assert.True(kerbs > 400, $"only {kerbs} kerb pixels: the road has no edges");
    }

    [DesktopFact]
    public void A_save_that_cannot_be_written_is_played_and_said_over_the_game()
    {
        using var run = new GameRun { ShotName = "unsaved" };
        // A first run without a window creates the save, so there is a file to protect and to
        // compare with later.
        run.StartHeadless("--headless", "--frames", "5");
        string save = Engine.Storage.DataFolder.PreferencesPath(run.DataFolder);
        // Read before the folder is blocked, as the reference for the last assertion.
        byte[] before = File.ReadAllBytes(save);
        // As in a folder that cannot be written: the write-ahead file cannot be made, even by root.
        Directory.CreateDirectory(save + "-wal");

        // Past the loading screen, within the seconds the message stays.
        var shot = run.Screenshot(screen, 150);

        // The warning must reach the printed output as well as the screen; the two are checked
        // separately.
        Assert.Contains("will not be saved", run.Output);
        var box = Game.UI.Messages.MessageLayout.MessageBox;
        int panel = shot.Count(box, c => IsNear(c, KitStyles.ToastFill, 30));
        Assert.True(panel > Area(shot, box) / 3, $"only {panel} pixels of the message's panel: the warning is not showing");
        int text = shot.Count(box, c => IsNear(c, Color32.White, 10));
        Assert.True(text > 300, $"the message shows no text ({text} white pixels)");
        // Byte for byte the same: the session that could not save must not have altered the
        // existing save either.
        Assert.Equal(before, File.ReadAllBytes(save));
    }

    [FullDiskFact]
    public void A_disk_too_full_to_save_on_is_said_over_the_game_and_the_quit_that_could_not_save_exits_7()
    {
        // The failed save changes the exit code, so the run is told that 7 is the wanted outcome
        // here.
        using var run = new GameRun { ShotName = "save-failing", ExpectedExitCode = 7 };
        // Declared after the run and therefore disposed before it, so the small disk is gone by
        // the time the run that owns the folder is disposed.
        using var disk = new Engine.Tests.Storage.SmallDisk(FullDiskKilobytes, run.DataFolder);
        // Room to open the save, none for the game's first commit.
        disk.FillLeaving(FullDiskLeftBytes);

        var shot = run.Screenshot(screen, 150);

        // Two separate messages are expected in the output, and then the panel on the screen.
        Assert.Contains("Cannot save preferences", run.Output);
        Assert.Contains("could not be saved", run.Output);
        var box = Game.UI.Messages.MessageLayout.MessageBox;
        int panel = shot.Count(box, c => IsNear(c, KitStyles.ToastFill, 30));
        Assert.True(panel > Area(shot, box) / 3, $"only {panel} pixels of the message's panel: the warning is not showing");
        int text = shot.Count(box, c => IsNear(c, Color32.White, 10));
        Assert.True(text > 300, $"the message shows no text ({text} white pixels)");
    }

    [DesktopFact]
    public void A_second_copy_shows_in_its_window_that_the_game_is_already_running()
    {
        using var run = new GameRun();
        // The frame count is far beyond what the test needs, so this copy keeps running until it
        // is signalled at the end.
        using var first = run.Launch(null, "--headless", "--frames", "100000000");
        // The second copy may start only after this line has appeared; otherwise the two would
        // race and the wrong one might be refused.
        Assert.True(first.WaitForOutput("save:"), first.Output);
        string shot = Path.Combine(run.Folder, "notice.png");

        run.Start(screen, "--frames", "5", "--screenshot", shot);

        // Exit code 3 is what the refused copy must return; the output is put in the message
        // because the process is gone by then.
        Assert.True(run.ExitCode == 3, $"exit code {run.ExitCode}:\n{run.Output}");
        Assert.Contains("already running", run.Output);
        var notice = Picture.Load(shot);
        int ink = InkIn(notice);
        Assert.True(ink > 500, $"the notice shows no text ({ink} ink pixels)");
        // Its OK button: an orange face with a white caption in the bottom-right corner.
        var ok = new Engine.Raylib.NoticeButton(notice.Width, notice.Height).Area;
        int face = 0, caption = 0;
        for (int y = (int)ok.Y; y < (int)ok.Bottom; y++)
        {
            for (int x = (int)ok.X; x < (int)ok.Right; x++)
            {
                var c = notice[x, y];
                if (c.R > 230 && c.G is > 130 and < 175 && c.B < 80)
                    face++;
                else if (c.R > 245 && c.G > 245 && c.B > 245)
                    caption++;
            }
        }
        // The face must fill more than half the button. Caption pixels are counted in the other
        // branch and do not add to it.
        Assert.True(face > ok.Width * ok.Height / 2, $"no OK button: {face} orange pixels");
        Assert.True(caption > 50, $"the OK button has no caption: {caption} white pixels");
        first.Signal(RunningGame.SigTerm);
        // Exit code 0 shows that the first copy was still running properly after the second was
        // refused, and could quit normally.
        Assert.Equal(0, first.WaitForExit());
    }

    [DesktopFact]
    public void A_stop_signal_closes_the_window_the_way_the_close_button_does()
    {
        using var run = new GameRun();
        using var game = run.Launch(screen);
        // The signal must find the window open and drawing; sent earlier, it would test an
        // interrupted start instead.
        Assert.True(game.WaitForOutput("first frame at"), game.Output);

        game.Signal(RunningGame.SigTerm);

        Assert.True(game.WaitForExit() == 0, game.Output);
        // Written by the pause before quitting, so it is there only after a proper quit.
        using var store = Engine.Storage.SqlitePreferenceStore.Open(Engine.Storage.DataFolder.PreferencesPath(run.DataFolder));
        Assert.True(store.HasKey(Game.Core.Saving.PlayerData.KeyTimeOnline), game.Output);
    }

    [DesktopFact]
    public void Missing_fonts_stop_the_game_naming_the_file()
    {
        using var run = new GameRun();
        // Works on a copy of the program inside the run's own folder, because deleting a font from
        // the shared build would break the other tests.
        string app = AppCopy.Make(Path.Combine(run.Folder, "app"));
        File.Delete(Path.Combine(run.Folder, "app", "assets", "fonts", "NotoSans-Bold.ttf"));

        string shot = Path.Combine(run.Folder, "notice.png");

        run.StartCopy(app, screen, "--frames", "5", "--screenshot", shot);

        // Exit code 6 is also what the shortened font below must give, so the printed file name is
        // what tells the player which font to restore.
        Assert.True(run.ExitCode == 6, $"exit code {run.ExitCode}:\n{run.Output}");
        Assert.Contains("NotoSans-Bold.ttf", run.Output);
        // Said in a window of its own too, in the drawing library's built-in type.
        Assert.True(InkIn(Picture.Load(shot)) > 300, "the notice shows no text");
    }

    [DesktopFact]
    public void A_cut_short_font_stops_the_game_naming_the_file()
    {
        using var run = new GameRun();
        string app = AppCopy.Make(Path.Combine(run.Folder, "app"));
        string font = Path.Combine(run.Folder, "app", "assets", "fonts", "NotoSans-Bold.ttf");
        byte[] whole = File.ReadAllBytes(font);
        // Keeps the first tenth, so 500000 bytes become 50000. The file still exists and starts
        // correctly, which a plain check for a missing file would accept.
        File.WriteAllBytes(font, whole[..(whole.Length / 10)]);

        run.StartCopy(app, screen, "--frames", "5");

        Assert.True(run.ExitCode == 6, $"exit code {run.ExitCode}:\n{run.Output}");
        Assert.Contains("NotoSans-Bold.ttf: the font file is cut short", run.Output);
    }

    /// <summary>
    /// Walks the whole picture in its own pixels. A notice window is not laid out on the game's
    /// canvas, so the counts by canvas rectangle do not apply.
    /// </summary>
    private static int InkIn(Picture notice)
    {
        int ink = 0;
        for (int y = 0; y < notice.Height; y++)
            for (int x = 0; x < notice.Width; x++)
                ink += IsInk(notice[x, y]) ? 1 : 0;
        return ink;
    }

    // Text is dark grey on the white cards.
    private static bool IsInk(Color32 c) => c.R < 150 && c.G < 150 && c.B < 170;

    /// <summary>
    /// Each channel is compared separately and the limit is included: near white with a tolerance
    /// of 8 accepts 247 and refuses 246. One channel outside is enough to fail.
    /// </summary>
    private static bool IsNear(Color32 c, Color32 to, int tolerance) =>
        Math.Abs(c.R - to.R) <= tolerance && Math.Abs(c.G - to.G) <= tolerance && Math.Abs(c.B - to.B) <= tolerance;

    /// <summary>
    /// The size of a canvas rectangle in screenshot pixels. On a half-size shot a box of 100 × 200
    /// covers about 50 × 100 = 5000 pixels, so comparing counts with the canvas size would ask for
    /// four times too much.
    /// </summary>
    private static int Area(Picture shot, Rect canvas)
    {
        var (x0, y0, x1, y1) = shot.FromCanvas(canvas);
        return (x1 - x0) * (y1 - y0);
    }
}
