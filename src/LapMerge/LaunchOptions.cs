/*
 * Turns the argument list into one immutable record that Main reads before it opens a session.
 * Parse walks the arguments once, swapping the record for a changed copy at each option, then
 * checks the combinations. Each rejection is an ArgumentException whose message Main prints above
 * Usage before returning BadOption. Showcase names are checked against the window host's own list.
 */
using System.Globalization;

namespace LapMerge;

/// <summary>The command line: how to run (window or headless), for how long, where the save lives.</summary>
public sealed record LaunchOptions
{
    /// <summary>
    /// Compared without regard to case, so "shot.PNG" passes too.
    /// </summary>
    public const string PngExtension = ".png";

    /// <summary>
    /// Picks the host in Program.Run, and keeps Refuse from opening a notice window.
    /// </summary>
    public bool Headless { get; init; }

    /// <summary>Frames to run before quitting; 0 runs until the window closes (headless needs a count).</summary>
    public int Frames { get; init; }

    /// <summary>PNG written after the last frame (window only).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Folder for the save and the log instead of the per-user data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>A developer view to show instead of the game (see --help).</summary>
    public string? Showcase { get; init; }

    /// <summary>
    /// When set, Parse has skipped the combination checks, so the other properties may contradict
    /// each other.
    /// </summary>
    public bool ShowHelp { get; init; }

    /// <summary>
    /// The showcase names here are typed by hand while Parse checks WindowRunner.Showcases, so a
    /// new view has to be added to both.
    /// </summary>
    public const string Usage = """
        LapMerge — an idle merge racing game.

        Options:
          --headless            run without a window (needs --frames)
          --frames N            run N frames, then quit
          --screenshot FILE     write a PNG of the window to FILE (ending in .png) after the last frame (needs --frames);
                                the frames of such a run each play one frame's time
          --data-dir DIR        keep the save and the log in DIR instead of the per-user data folder
          --showcase NAME       show a developer view instead of the game (window only):
                                items, text, messages, kit, ads, board (a drag held
                                over a made-up board, played by a scripted finger)
                                boxes (boxes dropping and coins flying from a
                                tapped car, the moment held still), hud (the main
                                screen a few hours in), shop and shop-locked (its
                                shop open on a car for sale and on a locked one),
                                exchange (the coca exchange at its maximum),
                                diamonds (the diamond shop's free pack),
                                levelup and unlock (the level-up and the
                                item-unlock dialog over that game),
                                wheel (the wheel of luck spun for diamonds),
                                missions (the missions panel with a
                                daily quest to claim),
                                equipment (the shop's equipment view, one kind
                                part-upgraded and one at its cap)
                                or track (cars running laps, a lap paying, merge
                                stars flying)
          --help                show this text
        """;

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> with a message for the user.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        // A repeated option overrides the earlier one: "--frames 5 --frames 9" runs 9 frames.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Shares the loop's index and moves it, so an option may call this only once per value
            // it takes.
            string Value()
            {
                // Only a double dash marks a missing value: "--data-dir --headless" is refused,
                // but "--data-dir -h" takes "-h" as the folder.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new ArgumentException($"{arg} needs a value");
                // Leaves the index on the value, so the loop's own increment lands on the next
                // option.
                return args[++i];
            }
            // Names match exactly, case included. An unknown one throws at once, even after
            // "--help".
            options = arg switch
            {
                "--headless" => options with { Headless = true },
                "--frames" => options with { Frames = ParseFrames(Value()) },
                "--screenshot" => options with { ScreenshotPath = Value() },
                "--data-dir" => options with { DataDir = Value() },
                "--showcase" => options with { Showcase = Value() },
                "--help" or "-h" => options with { ShowHelp = true },
                _ => throw new ArgumentException($"unknown option {arg}"),
            };
        }
        // Lets "--headless --help" print the help instead of complaining about missing frames.
        if (options.ShowHelp)
            return options;
        // Every check happens here, before the data folder, the log or the save exists.
        if (options.Headless && options.Frames <= 0)
            throw new ArgumentException("--headless needs --frames N");
        if (options.ScreenshotPath is not null && options.Headless)
            throw new ArgumentException("--screenshot needs the window; drop --headless");
        // With 0 frames the run has no last frame to take the picture after.
        if (options.ScreenshotPath is not null && options.Frames <= 0)
            throw new ArgumentException("--screenshot needs --frames N");
        if (options.Showcase is not null && options.Headless)
            throw new ArgumentException("--showcase needs the window; drop --headless");
        // Case counts: "items" is accepted, "Items" is refused with the list of valid names.
        if (options.Showcase is { } name && !WindowRunner.Showcases.Contains(name, StringComparer.Ordinal))
            throw new ArgumentException($"unknown showcase '{name}'; there are: {string.Join(", ", WindowRunner.Showcases)}");
        // Comes before the extension check so that a blank name gets this clearer message.
        if (options.ScreenshotPath is { } shot && string.IsNullOrWhiteSpace(shot))
            throw new ArgumentException("--screenshot needs a file name");
        // The picture is always PNG; another name would run every frame and then fail to write.
        if (options.ScreenshotPath is { } png && !png.EndsWith(PngExtension, StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException($"--screenshot writes PNG: the file name must end in {PngExtension}, not '{png}'");
        // Null, meaning the option was left out, is the only way to ask for the default folder; a
        // blank value is refused.
        if (options.DataDir is { } dir && string.IsNullOrWhiteSpace(dir))
            throw new ArgumentException("--data-dir needs a folder; leave the option out to use the per-user data folder");
        return options;
    }

    /// <summary>
    /// Accepts plain digits only: "+5", "-5", " 5" and "1,000" fail to parse, as does "3000000000",
    /// which overflows an int. "0" parses but fails the range test.
    /// </summary>
    private static int ParseFrames(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames > 0
            ? frames
            : throw new ArgumentException($"--frames needs a positive whole number, not '{text}'");
}
