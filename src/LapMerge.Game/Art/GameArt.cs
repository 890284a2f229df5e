/*
 * Builds the game's pictures and serves them by name, by level or through properties. Jobs
 * describes each picture as a name, a pixel size, a design width and a painter; nothing is drawn
 * until a job's Run creates a canvas, calls the painter and converts the result to an image. Build
 * runs the jobs, in parallel or one after another, and hands the images to the private
 * constructor, which indexes them. After that the object only answers lookups. A new picture needs
 * a name, an entry in Jobs and, if wanted, a property here.
 */
using LapMerge.Engine.Rendering;
using LapMerge.Game.Art.Drawing;

namespace LapMerge.Game.Art;

/// <summary>Every picture of the game, drawn once at start. Look up by name or through the typed properties.</summary>
public sealed class GameArt
{
    /// <summary>
    /// Filled in the constructor and only read afterwards. Names are compared ordinally, so upper
    /// and lower case matter.
    /// </summary>
    private readonly Dictionary<string, ImageData> _byName;

    /// <summary>
    /// Only Build calls this, with one finished image per job. Add throws on a repeated name, so
    /// two jobs that yield the same name stop the build instead of one picture quietly replacing
    /// the other.
    /// </summary>
    private GameArt(ImageData[] all)
    {
        All = all;
        _byName = new Dictionary<string, ImageData>(all.Length, StringComparer.Ordinal);
        foreach (ImageData image in all)
            _byName.Add(image.Name, image);
        // Levels count from 1 and array slots from 0, so level 1 goes to slot 0. The lookup throws
        // if a level has no picture, which means a gap shows up while building rather than later
        // during play.
        var items = new ImageData[ArtNames.ItemLevels];
        for (int level = 1; level <= ArtNames.ItemLevels; level++)
            items[level - 1] = _byName[ArtNames.Item(level)];
        Items = items;
        // Badges are collected in the same way as items, so both lists have one entry per level
        // and share the same indexing.
        var badges = new ImageData[ArtNames.ItemLevels];
        for (int level = 1; level <= ArtNames.ItemLevels; level++)
            badges[level - 1] = _byName[ArtNames.Badge(level)];
        Badges = badges;
    }

    /// <summary>
    /// Kept in the order of the job list, whichever picture happened to finish first.
    /// </summary>
    public IReadOnlyList<ImageData> All { get; }

    /// <summary>Item pictures by level: <c>Items[level - 1]</c>.</summary>
    public IReadOnlyList<ImageData> Items { get; }

    /// <summary>Level badges by level: <c>Badges[level - 1]</c>.</summary>
    public IReadOnlyList<ImageData> Badges { get; }

    /// <summary>
    /// Each of these properties looks its name up again on every read. A name without an entry in
    /// Jobs still compiles and builds, and throws KeyNotFoundException only when the property is
    /// first read, so add the job along with the property.
    /// </summary>
    public ImageData CellOutline => _byName[ArtNames.CellOutline];
    public ImageData CellBack => _byName[ArtNames.CellBack];
    public ImageData DeleteBin => _byName[ArtNames.DeleteBin];
    public ImageData Loading => _byName[ArtNames.Loading];
    public ImageData Cell => _byName[ArtNames.Cell];
    public ImageData CellFree => _byName[ArtNames.CellFree];
    public ImageData CellLocked => _byName[ArtNames.CellLocked];
    public ImageData BoxShop => _byName[ArtNames.BoxShop];
    public ImageData BoxReward => _byName[ArtNames.BoxReward];
    public ImageData BoxFree => _byName[ArtNames.BoxFree];
    public ImageData Coin => _byName[ArtNames.Coin];
    public ImageData Diamond => _byName[ArtNames.Diamond];
    public ImageData Video => _byName[ArtNames.Video];
    public ImageData Coca => _byName[ArtNames.Coca];
    public ImageData DiamondHeap => _byName[ArtNames.DiamondHeap];
    public ImageData Star => _byName[ArtNames.Star];
    public ImageData NoticeDot => _byName[ArtNames.NoticeDot];
    public ImageData Check => _byName[ArtNames.Check];
    public ImageData Lock => _byName[ArtNames.Lock];
    public ImageData Hand => _byName[ArtNames.Hand];
    public ImageData ButtonGreen => _byName[ArtNames.ButtonGreen];
    public ImageData ButtonBlue => _byName[ArtNames.ButtonBlue];
    public ImageData ButtonOrange => _byName[ArtNames.ButtonOrange];
    public ImageData ButtonGrey => _byName[ArtNames.ButtonGrey];
    public ImageData Panel => _byName[ArtNames.Panel];
    public ImageData Ribbon => _byName[ArtNames.Ribbon];
    public ImageData Close => _byName[ArtNames.Close];
    public ImageData Sparkle => _byName[ArtNames.Sparkle];
    public ImageData Glow => _byName[ArtNames.Glow];
    public ImageData GameSky => _byName[ArtNames.GameSky];
    public ImageData SoftLight => _byName[ArtNames.SoftLight];
    public ImageData Track => _byName[ArtNames.Track];
    public ImageData EndLine => _byName[ArtNames.EndLine];
    public ImageData Planet => _byName[ArtNames.Planet];
    public ImageData Moon => _byName[ArtNames.Moon];
    public ImageData Trail => _byName[ArtNames.Trail];

    public ImageData IconShop => _byName[ArtNames.IconShop];
    public ImageData IconUpgrade => _byName[ArtNames.IconUpgrade];
    public ImageData IconMerge => _byName[ArtNames.IconMerge];
    public ImageData IconSpeedUp => _byName[ArtNames.IconSpeedUp];
    public ImageData IconMoreCash => _byName[ArtNames.IconMoreCash];
    public ImageData IconWheel => _byName[ArtNames.IconWheel];
    public ImageData IconBoost => _byName[ArtNames.IconBoost];
    public ImageData Wheel => _byName[ArtNames.Wheel];
    public ImageData WheelPointer => _byName[ArtNames.WheelPointer];
    public ImageData Balloon => _byName[ArtNames.Balloon];
    public ImageData BoostOneDay => _byName[ArtNames.BoostOneDay];
    public ImageData BoostSevenDays => _byName[ArtNames.BoostSevenDays];
    public ImageData BoostFourteenDays => _byName[ArtNames.BoostFourteenDays];
    public ImageData BoostThirtyDays => _byName[ArtNames.BoostThirtyDays];
    public ImageData IconMissions => _byName[ArtNames.IconMissions];
    public ImageData IconSettings => _byName[ArtNames.IconSettings];
    public ImageData IconPlus => _byName[ArtNames.IconPlus];
    public ImageData IconArrow => _byName[ArtNames.IconArrow];
    public ImageData IconStopwatch => _byName[ArtNames.IconStopwatch];
    public ImageData IconHeart => _byName[ArtNames.IconHeart];
    public ImageData IconTalk => _byName[ArtNames.IconTalk];

    public ImageData FlagChinese => _byName[ArtNames.FlagChinese];
    public ImageData FlagEnglish => _byName[ArtNames.FlagEnglish];
    public ImageData FlagFrench => _byName[ArtNames.FlagFrench];
    public ImageData FlagGerman => _byName[ArtNames.FlagGerman];
    public ImageData FlagRussian => _byName[ArtNames.FlagRussian];
    public ImageData FlagVietnamese => _byName[ArtNames.FlagVietnamese];

    public ImageData EquipmentEarning => _byName[ArtNames.EquipmentEarning];
    public ImageData EquipmentDiscountBuy => _byName[ArtNames.EquipmentDiscountBuy];
    public ImageData EquipmentDiscountUpgrade => _byName[ArtNames.EquipmentDiscountUpgrade];

    /// <summary>
    /// These use the same four body colours as the rectangular buttons above. The values are
    /// written out separately for each job, so recolouring a button means changing both entries.
    /// </summary>
    public ImageData RoundGreen => _byName[ArtNames.RoundGreen];
    public ImageData RoundBlue => _byName[ArtNames.RoundBlue];
    public ImageData RoundOrange => _byName[ArtNames.RoundOrange];
    public ImageData RoundGrey => _byName[ArtNames.RoundGrey];

    /// <summary>
    /// For names that must exist: an unknown one throws, with the name in the message. Use TryGet
    /// where a missing picture is an expected case.
    /// </summary>
    public ImageData Get(string name) =>
        _byName.TryGetValue(name, out ImageData? image) ? image : throw new KeyNotFoundException($"No picture named \"{name}\".");

    /// <summary>
    /// Returns false and sets the image to null when the name is unknown.
    /// </summary>
    public bool TryGet(string name, out ImageData? image) => _byName.TryGetValue(name, out image);

    /// <summary>Draws everything; <paramref name="parallel"/> spreads the pictures over the cores.</summary>
    public static GameArt Build(bool parallel = true)
    {
        // The list is complete before drawing starts, so the number of jobs fixes the size of the
        // result array.
        Job[] jobs = Jobs();
        // Each job writes only to the slot with its own index, so the threads need no lock and the
        // order does not depend on timing.
        var images = new ImageData[jobs.Length];
        // Parallel.For returns only once all jobs are done, so the constructor never sees an empty
        // slot. Painters must not change shared state, since several run at once. A painter that
        // fails here surfaces inside an AggregateException, while in the plain loop its own
        // exception comes through directly.
        if (parallel)
            Parallel.For(0, jobs.Length, i => images[i] = jobs[i].Run());
        else
            for (int i = 0; i < jobs.Length; i++)
                images[i] = jobs[i].Run();
        return new GameArt(images);
    }

    /// <summary>Each picture's name and its drawing step, for benches that time them one by one.</summary>
    internal static IReadOnlyList<(string Name, Func<ImageData> Draw)> Recipes() =>
        Jobs().Select(j => (j.Name, (Func<ImageData>)j.Run)).ToArray();

    /// <summary>
    /// Makes a fresh list on each call and draws nothing itself. Build and Recipes both start from
    /// it, so a picture added here is built and can also be timed. The arguments of an entry are
    /// name, width and height in pixels, design width, painter and, for items only, the centre of
    /// the view.
    /// </summary>
    private static Job[] Jobs()
    {
        var jobs = new List<Job>
        {
            // The big ones first, so parallel runs do not wait on a late straggler.
            new(ArtNames.Loading, ArtSizes.BackdropWidth, ArtSizes.BackdropHeight, 1080f, BackdropPainter.Loading),
            new(ArtNames.Track, ArtSizes.Track, ArtSizes.Track, TrackPainter.Design, TrackPainter.Track),
            new(ArtNames.Wheel, ArtSizes.Wheel, ArtSizes.Wheel, WheelPainter.Design, WheelPainter.Wheel),
        };
        // Dividing the design width by the zoom narrows the view: a zoom of 2 shows half the
        // width, so the vehicle comes out twice as large. Passing the centre keeps the narrower
        // view in the middle of the drawing; without it the view would start at the design's
        // origin and cut the vehicle off.
        for (int level = ArtNames.ItemLevels; level >= 1; level--)
        {
            // The recipe's zoom and painter are read at once, so unlike the badge loop below this
            // one needs no copy of the level.
            var recipe = VehiclePainter.Recipe(level);
            jobs.Add(new(ArtNames.Item(level), ArtSizes.Item, ArtSizes.Item, VehiclePainter.Design / recipe.Zoom, recipe.Paint, VehiclePainter.Centre));
        }
        for (int level = 1; level <= ArtNames.ItemLevels; level++)
        {
            // The painter below runs later, after the loop has ended. A for loop has a single
            // variable shared by all its lambdas, so without this copy each badge would be drawn
            // for level ItemLevels + 1. The name and sizes are evaluated immediately and can use
            // the loop variable.
            int l = level;
            jobs.Add(new(ArtNames.Badge(level), ArtSizes.Badge, ArtSizes.Badge, 96f, c => BoardPainter.Badge(c, l)));
        }
        // The design width has to match the coordinates the painter uses, while the pixel size can
        // change freely to get a sharper or smaller picture. The balloon multiplies before
        // dividing, since 5 / 4 alone would be 1 in integer arithmetic; its sheet is 128 units
        // wide and about 160 high. The sky is a single column of pixels with a design width of 1,
        // so its units are pixels.
        jobs.AddRange(
        [
            new(ArtNames.CellOutline, ArtSizes.Cell, ArtSizes.Cell, 160f, BoardPainter.Outline),
            new(ArtNames.CellBack, ArtSizes.Icon, ArtSizes.Icon, 128f, BoardPainter.Back),
            new(ArtNames.DeleteBin, ArtSizes.Icon, ArtSizes.Icon, 128f, BoardPainter.Bin),
            new(ArtNames.BoxShop, ArtSizes.Box, ArtSizes.Box, 256f, UiPainter.Crate),
            new(ArtNames.BoxReward, ArtSizes.Box, ArtSizes.Box, 256f, UiPainter.Gift),
            new(ArtNames.BoxFree, ArtSizes.Box, ArtSizes.Box, 256f, UiPainter.Chest),
            new(ArtNames.DiamondHeap, ArtSizes.Box, ArtSizes.Box, 256f, ShopPainter.DiamondHeap),
            new(ArtNames.Cell, ArtSizes.Cell, ArtSizes.Cell, 160f, c => UiPainter.Cell(c, UiPainter.CellKind.Normal)),
            new(ArtNames.CellFree, ArtSizes.Cell, ArtSizes.Cell, 160f, c => UiPainter.Cell(c, UiPainter.CellKind.Free)),
            new(ArtNames.CellLocked, ArtSizes.Cell, ArtSizes.Cell, 160f, c => UiPainter.Cell(c, UiPainter.CellKind.Locked)),
            new(ArtNames.Coin, ArtSizes.Icon, ArtSizes.Icon, 128f, IconPainter.Coin),
            new(ArtNames.Diamond, ArtSizes.Icon, ArtSizes.Icon, 128f, IconPainter.Diamond),
            new(ArtNames.Video, ArtSizes.Icon, ArtSizes.Icon, 128f, IconPainter.Video),
            new(ArtNames.Coca, ArtSizes.Icon, ArtSizes.Icon, 128f, IconPainter.Coca),
            new(ArtNames.Star, ArtSizes.Icon, ArtSizes.Icon, 128f, IconPainter.Star),
            new(ArtNames.NoticeDot, ArtSizes.NoticeDot, ArtSizes.NoticeDot, 48f, IconPainter.NoticeDot),
            new(ArtNames.Check, ArtSizes.Icon, ArtSizes.Icon, 128f, IconPainter.Check),
            new(ArtNames.Lock, ArtSizes.Icon, ArtSizes.Icon, 128f, IconPainter.Lock),
            new(ArtNames.Hand, ArtSizes.Icon, ArtSizes.Icon, 128f, IconPainter.Hand),
            new(ArtNames.Close, ArtSizes.Close, ArtSizes.Close, 112f, IconPainter.Close),
            new(ArtNames.ButtonGreen, ArtSizes.ButtonWidth, ArtSizes.ButtonHeight, 192f, c => UiPainter.Button(c, ArtColor.Hex(0x4CD137))),
            new(ArtNames.ButtonBlue, ArtSizes.ButtonWidth, ArtSizes.ButtonHeight, 192f, c => UiPainter.Button(c, ArtColor.Hex(0x2E9BFF))),
            new(ArtNames.ButtonOrange, ArtSizes.ButtonWidth, ArtSizes.ButtonHeight, 192f, c => UiPainter.Button(c, ArtColor.Hex(0xFF9F1A))),
            new(ArtNames.ButtonGrey, ArtSizes.ButtonWidth, ArtSizes.ButtonHeight, 192f, c => UiPainter.Button(c, ArtColor.Hex(0xA4ABB8))),
            new(ArtNames.RoundGreen, ArtSizes.Icon, ArtSizes.Icon, 128f, c => FeatureIconPainter.RoundButton(c, ArtColor.Hex(0x4CD137))),
            new(ArtNames.RoundBlue, ArtSizes.Icon, ArtSizes.Icon, 128f, c => FeatureIconPainter.RoundButton(c, ArtColor.Hex(0x2E9BFF))),
            new(ArtNames.RoundOrange, ArtSizes.Icon, ArtSizes.Icon, 128f, c => FeatureIconPainter.RoundButton(c, ArtColor.Hex(0xFF9F1A))),
            new(ArtNames.RoundGrey, ArtSizes.Icon, ArtSizes.Icon, 128f, c => FeatureIconPainter.RoundButton(c, ArtColor.Hex(0xA4ABB8))),
            new(ArtNames.IconShop, ArtSizes.Icon, ArtSizes.Icon, 128f, FeatureIconPainter.Shop),
            new(ArtNames.IconUpgrade, ArtSizes.Icon, ArtSizes.Icon, 128f, FeatureIconPainter.Upgrade),
            new(ArtNames.IconMerge, ArtSizes.Icon, ArtSizes.Icon, 128f, FeatureIconPainter.Merge),
            new(ArtNames.IconSpeedUp, ArtSizes.Icon, ArtSizes.Icon, 128f, FeatureIconPainter.SpeedUp),
            new(ArtNames.IconMoreCash, ArtSizes.Icon, ArtSizes.Icon, 128f, FeatureIconPainter.MoreCash),
            new(ArtNames.IconWheel, ArtSizes.Icon, ArtSizes.Icon, 128f, FeatureIconPainter.Wheel),
            new(ArtNames.IconBoost, ArtSizes.Icon, ArtSizes.Icon, 128f, FeatureIconPainter.Boost),
            new(ArtNames.WheelPointer, ArtSizes.Icon, ArtSizes.Icon, 128f, WheelPainter.Pointer),
            new(ArtNames.Balloon, ArtSizes.Balloon, ArtSizes.Balloon * 5 / 4, 128f, BonusPainter.Balloon),
            new(ArtNames.BoostOneDay, ArtSizes.Icon, ArtSizes.Icon, 128f, c => BonusPainter.Hourglass(c, ArtColor.Hex(0x9CCC65), ArtColor.Hex(0x558B2F))),
            new(ArtNames.BoostSevenDays, ArtSizes.Icon, ArtSizes.Icon, 128f, c => BonusPainter.Hourglass(c, ArtColor.Hex(0x4FC3F7), ArtColor.Hex(0x0277BD))),
            new(ArtNames.BoostFourteenDays, ArtSizes.Icon, ArtSizes.Icon, 128f, c => BonusPainter.Hourglass(c, ArtColor.Hex(0xBA68C8), ArtColor.Hex(0x6A1B9A))),
            new(ArtNames.BoostThirtyDays, ArtSizes.Icon, ArtSizes.Icon, 128f, c => BonusPainter.Hourglass(c, ArtColor.Hex(0xFFD54F), ArtColor.Hex(0xE65100))),
            new(ArtNames.IconMissions, ArtSizes.Icon, ArtSizes.Icon, 128f, FeatureIconPainter.Missions),
            new(ArtNames.IconSettings, ArtSizes.Icon, ArtSizes.Icon, 128f, FeatureIconPainter.Settings),
            new(ArtNames.IconPlus, ArtSizes.Icon, ArtSizes.Icon, 128f, FeatureIconPainter.Plus),
            new(ArtNames.IconArrow, ArtSizes.Icon, ArtSizes.Icon, 128f, FeatureIconPainter.Arrow),
            new(ArtNames.IconHeart, ArtSizes.Icon, ArtSizes.Icon, 128f, FlagPainter.Heart),
            new(ArtNames.IconTalk, ArtSizes.Icon, ArtSizes.Icon, 128f, FlagPainter.Talk),
            new(ArtNames.FlagChinese, ArtSizes.FlagWidth, ArtSizes.FlagHeight, FlagPainter.SheetWidth, FlagPainter.Chinese),
            new(ArtNames.FlagEnglish, ArtSizes.FlagWidth, ArtSizes.FlagHeight, FlagPainter.SheetWidth, FlagPainter.English),
            new(ArtNames.FlagFrench, ArtSizes.FlagWidth, ArtSizes.FlagHeight, FlagPainter.SheetWidth, FlagPainter.French),
            new(ArtNames.FlagGerman, ArtSizes.FlagWidth, ArtSizes.FlagHeight, FlagPainter.SheetWidth, FlagPainter.German),
            new(ArtNames.FlagRussian, ArtSizes.FlagWidth, ArtSizes.FlagHeight, FlagPainter.SheetWidth, FlagPainter.Russian),
            new(ArtNames.FlagVietnamese, ArtSizes.FlagWidth, ArtSizes.FlagHeight, FlagPainter.SheetWidth, FlagPainter.Vietnamese),
            new(ArtNames.EquipmentEarning, ArtSizes.Icon, ArtSizes.Icon, 128f, EquipmentIconPainter.Earning),
            new(ArtNames.EquipmentDiscountBuy, ArtSizes.Icon, ArtSizes.Icon, 128f, EquipmentIconPainter.DiscountBuy),
            new(ArtNames.EquipmentDiscountUpgrade, ArtSizes.Icon, ArtSizes.Icon, 128f, EquipmentIconPainter.DiscountUpgrade),
            new(ArtNames.IconStopwatch, ArtSizes.Icon, ArtSizes.Icon, 128f, FeatureIconPainter.Stopwatch),
            new(ArtNames.Panel, ArtSizes.Panel, ArtSizes.Panel, 192f, UiPainter.Panel),
            new(ArtNames.Ribbon, ArtSizes.RibbonWidth, ArtSizes.RibbonHeight, 512f, UiPainter.Ribbon),
            new(ArtNames.Sparkle, ArtSizes.Effect, ArtSizes.Effect, 128f, IconPainter.SparkleEffect),
            new(ArtNames.Glow, ArtSizes.Effect, ArtSizes.Effect, 128f, IconPainter.GlowEffect),
            new(ArtNames.GameSky, 1, ArtSizes.SkyHeight, 1f, BackdropPainter.GameSky),
            new(ArtNames.SoftLight, ArtSizes.SoftLight, ArtSizes.SoftLight, 128f, IconPainter.SoftLight),
            new(ArtNames.EndLine, ArtSizes.StripWidth, ArtSizes.StripHeight, 128f, TrackPainter.EndLine),
            new(ArtNames.Planet, ArtSizes.Icon, ArtSizes.Icon, 128f, TrackPainter.Planet),
            new(ArtNames.Moon, ArtSizes.Icon, ArtSizes.Icon, 128f, TrackPainter.Moon),
            new(ArtNames.Trail, ArtSizes.StripWidth, ArtSizes.StripHeight, 128f, TrackPainter.Trail),
        ]);
        // The order here becomes the order of the images and of the All list.
        return [.. jobs];
    }

    /// <summary>One picture: its size in pixels, the width of design space it shows (centred on <paramref name="Centre"/> when given), and the painter.</summary>
    private sealed record Job(string Name, int Width, int Height, float DesignWidth, Action<PixelCanvas> Paint, float? Centre = null)
    {
        /// <summary>
        /// Each call uses a canvas of its own, so separate jobs can run at the same time and one
        /// job can be run repeatedly, as a bench may do.
        /// </summary>
        public ImageData Run()
        {
            // The left edge of the view is the centre minus half the design width: a centre of 100
            // with a width of 80 starts at 60 and ends at 140. Without a centre the view starts at
            // 0. A centre of 0 still counts as given, because the pattern tests only for null.
            float origin = Centre is { } c ? c - DesignWidth * 0.5f : 0f;
            // A single scale, pixels per design unit, serves both axes, so shapes are not
            // stretched and the visible height follows from the pixel height. For example, 320
            // pixels over 160 units is a scale of 2, and 240 pixels of height then show 120 units.
            // The same origin is used for x and y, so a centred view is centred vertically only
            // when the picture is square, as the items are.
            using var canvas = new PixelCanvas(Width, Height, Width / DesignWidth, origin, origin);
            Paint(canvas);
            // The image is made before the canvas is disposed, and the canvas is also released if
            // the painter throws. The name given here is meant to be the key under which the
            // constructor files the picture.
            return canvas.ToImage(Name);
        }
    }
}
