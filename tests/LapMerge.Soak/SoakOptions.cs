/*
 * Turns the soak's command-line arguments into one immutable record of settings. Parse starts from
 * the property defaults, walks the arguments left to right and replaces the record with an updated
 * copy for each option, reading numbers through two helpers that differ only in whether they
 * accept negatives. Bad input surfaces as an ArgumentException whose message names the option
 * concerned.
 */
using System.Globalization;

namespace LapMerge.Soak;

/// <summary>The soak's command line: where the save lives, how long the bot plays, and what it prints.</summary>
public sealed record SoakOptions
{
    public const string Usage = """
        LapMerge soak: the real game, headless, played by a bot on a real save.

        Options:
          --data-dir DIR     the folder of the save (required)
          --seconds S        simulated seconds of play (default 600)
          --seed N           the bot's and the game's random seed (default 1)
          --checkpoints      print the saved worth, coins and diamonds around every commit
          --clock-days D     the player's clock set D days from the real one (negative: back)
          --heap             print the managed heap after a full collection every minute of real time
          --help             show this text
        """;

    /// <summary>
    /// Empty means not given; Parse rejects a blank value unless help was requested.
    /// </summary>
    public string DataDir { get; init; } = "";

    public double Seconds { get; init; } = 600;

    public int Seed { get; init; } = 1;

    public bool Checkpoints { get; init; }

    public double ClockDays { get; init; }

    public bool Heap { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> with a message for the user.</summary>
    public static SoakOptions Parse(IReadOnlyList<string> args)
    {
        var options = new SoakOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Consumes the option's value by advancing the loop's own index, so the loop never
            // reads it as an option: with "--seconds 30", i goes from 0 to 1 here, then to 2.
            string Value()
            {
                if (i + 1 >= args.Count)
                    throw new ArgumentException($"{arg} needs a value");
                return args[++i];
            }
            // A repeated option overwrites its earlier value, so the last one wins.
            options = arg switch
            {
                "--data-dir" => options with { DataDir = Value() },
                "--seconds" => options with { Seconds = Number(arg, Value()) },
                "--seed" => options with { Seed = (int)Number(arg, Value()) },
                "--checkpoints" => options with { Checkpoints = true },
                "--heap" => options with { Heap = true },
                "--clock-days" => options with { ClockDays = SignedNumber(arg, Value()) },
                "--help" or "-h" => options with { ShowHelp = true },
                _ => throw new ArgumentException($"unknown option {arg}"),
            };
        }
        // Checked after the loop so that options may come in any order; help waives the folder,
        // though malformed arguments still throw.
        if (!options.ShowHelp && string.IsNullOrWhiteSpace(options.DataDir))
            throw new ArgumentException("--data-dir is required");
        return options;
    }

    /// <summary>
    /// Invariant culture makes "0.5" parse alike under every system locale.
    /// </summary>
    private static double SignedNumber(string option, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && double.IsFinite(value)
            ? value
            : throw new ArgumentException($"{option} needs a number, not \"{text}\"");

    /// <summary>
    /// Infinity would pass the comparison with 0, hence the separate finite check.
    /// </summary>
    private static double Number(string option, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && value >= 0 && double.IsFinite(value)
            ? value
            : throw new ArgumentException($"{option} needs a number of at least 0, not \"{text}\"");
}
