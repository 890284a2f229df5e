namespace LapMerge;

/// <summary>What the process reports when it ends; scripts and tests tell the failures apart by these.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The run finished but the screenshot it was asked for could not be written.</summary>
    public const int ScreenshotFailed = 1;

    /// <summary>A wrong option; the usage text was printed and nothing was created.</summary>
    public const int BadOption = 2;

    /// <summary>Another copy of the game holds the data folder; nothing was touched.</summary>
    public const int AlreadyRunning = 3;

    public const int WindowFailed = 4;

    /// <summary>A data table is missing or broken.</summary>
    public const int BrokenData = 5;

    /// <summary>A shipped font is missing or unreadable.</summary>
    public const int MissingFonts = 6;

    /// <summary>The game ended, but its last changes could not be written to the save (a full disk).</summary>
    public const int NotSaved = 7;
}
