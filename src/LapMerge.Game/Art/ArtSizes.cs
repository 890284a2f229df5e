namespace LapMerge.Game.Art;

/// <summary>Pixel sizes of the generated pictures and their 9-slice borders, kept together so the UI can rely on them.</summary>
public static class ArtSizes
{
    public const int Item = 224;
    public const int Box = 224;
    public const int Icon = 128;

    /// <summary>The wheel of luck fills most of its window's width.</summary>
    public const int Wheel = 512;

    /// <summary>The bonus balloon is this wide and a quarter taller.</summary>
    public const int Balloon = 192;
    public const int Cell = 160;
    public const int Badge = 96;
    public const int ButtonWidth = 192;
    public const int ButtonHeight = 104;
    public const int ButtonSlice = 44;
    public const int Panel = 192;
    public const int PanelSlice = 64;
    public const int RibbonWidth = 512;
    public const int RibbonHeight = 160;

    /// <summary>Left and right slice of the ribbon: the folded tails stay whole, the band between stretches.</summary>
    public const int RibbonSlice = 128;
    public const int Close = 112;

    /// <summary>A flag card, 4:3 with room for its shadow.</summary>
    public const int FlagWidth = 160;
    public const int FlagHeight = 120;
    public const int NoticeDot = 48;
    public const int Effect = 128;

    /// <summary>The loading backdrop is made at half the 1080×1920 reference and drawn stretched.</summary>
    public const int BackdropWidth = 540;
    public const int BackdropHeight = 960;

    /// <summary>The game scene's sky: one column, stretched over the canvas.</summary>
    public const int SkyHeight = 256;

    public const int SoftLight = 128;

    /// <summary>The track picture, one pixel per design unit.</summary>
    public const int Track = 560;
    public const int StripWidth = 128;
    public const int StripHeight = 32;

    /// <summary>Where the logo plate sits on the backdrop, in reference units (left, top, width, height), for the text layer.</summary>
    public static readonly (float X, float Y, float Width, float Height) LogoPlate = (140, 360, 800, 300);
}
