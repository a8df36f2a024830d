/*
 * Turns the program's arguments into one immutable options record. Parse walks the arguments once
 * from left to right, copying the record with one or more properties changed for each option,
 * while its local function Next consumes the values that belong to an option. ParseSize, ParseInt
 * and ParseSeconds check the text of numbers in the invariant culture, so the same command line
 * works under any system language. Bad input ends in an ArgumentException whose message names the
 * option or shows the rejected text. Properties left null mean that the option was not given.
 */
using System.Globalization;

namespace Tidecast;

/// <summary>The desktop program's options.</summary>
public sealed record CommandLine
{
    public bool ShowHelp { get; init; }
    public string? DataDir { get; init; }
    public string? Language { get; init; }
    /// <summary>
    /// Null when no size was asked for; otherwise ParseSize has held the width to 90 to 16384 and
    /// the height to 160 to 16384.
    /// </summary>
    public (int Width, int Height)? Window { get; init; }
    public bool Fullscreen { get; init; }
    /// <summary>
    /// Parse admits 1 to 1000. Zero must stay out because the window divides by this for a fixed
    /// step: 60 gives steps of 1/60 second.
    /// </summary>
    public int Fps { get; init; } = 60;
    /// <summary>
    /// Set together with ScreenshotPath by the same option, so after Parse either both have a value
    /// or neither does.
    /// </summary>
    public float? ScreenshotAfter { get; init; }
    public string? ScreenshotPath { get; init; }
    public float? ExitAfter { get; init; }
    public string? RecordFrames { get; init; }
    /// <summary>Steps the game by exactly 1/fps each frame (for reproducible screenshots and tests).</summary>
    public bool FixedStep { get; init; }
    public int? Seed { get; init; }
    /// <summary>Shows the engine's demo scene instead of the game.</summary>
    public bool Demo { get; init; }
    /// <summary>Opens this popup over the fishing scene (for screenshots).</summary>
    public string? OpenPopup { get; init; }
    /// <summary>Shows a showcase of UI pieces no screen shows all of, instead of the game.</summary>
    public string? Showcase { get; init; }
    /// <summary>Writes the icon files of the release packages into this folder and quits (no window opens).</summary>
    public string? ExportIcons { get; init; }
    /// <summary>Plays a short scripted session, writes its memory and allocation figures here, and quits.</summary>
    public string? ResourceReport { get; init; }
    /// <summary>Plays this replay instead of a new session, and tells whether it matches.</summary>
    public string? Replay { get; init; }
    /// <summary>Plays the replay without a window, as fast as the machine allows.</summary>
    public bool Headless { get; init; }
    /// <summary>Prints the version and build (what a replay names) and quits.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>
    /// Written by hand and not derived from Parse: a new option needs a case there and a line here.
    /// The default frame rate and the popup and showcase names are repeated here too, while the
    /// error messages take those names from the Kinds arrays.
    /// </summary>
    public const string Usage = """
        Usage: Tidecast [options]
          --help                            show this text
          --data-dir DIR                    keep saves and settings in DIR
          --language CODE                   EN, CN, FR, GE, IT, RU, SP, PT, TA or TK
          --window WxH                      window size in pixels, e.g. 540x960
          --fullscreen                      start in fullscreen (F11 or Alt+Enter toggle it)
          --fps N                           frame-rate target (default 60)
          --screenshot-after SECONDS PATH   save a PNG of the window after it has run that long
          --exit-after SECONDS              quit after the window has run that long
          --record-frames DIR               save every frame as a PNG into DIR (with --fixed-step and
                                            --exit-after, to look at a moment frame by frame)
          --fixed-step                      advance the game by exactly 1/fps per frame
          --seed N                          seed of the game's random source
          --demo                            show the engine's demo scene instead of the game
          --open-popup KIND                 open a popup over the fishing scene: win, winfish, winmanyfish,
                                            newfish, offline,
                                            profit, nohooks, giftcoin, goldenhook, dialog, settings,
                                            dollar or rateus; the fish chart (fishchart, or boats for
                                            its boat tab) or the map; or cast
                                            and stage a rare moment: boss (the boss bites) or golden
                                            (a golden round)
          --showcase lists                  show the loop lists (carousel, endless strip, 1000 rows)
          --showcase texts                  show every text of the language's table, a page at a time
          --export-icons DIR                write the icon files of the release packages into DIR and quit
          --resource-report PATH            boot, idle at the home screen, play one round, then quit and
                                            write the boot time, memory and allocation figures to PATH
          --replay FILE                     play a replay (every session writes one into the data folder's
                                            replays) from its recorded start in a temporary folder, then say
                                            "replay matches" or the first saved record that differs
          --headless                        with --replay: play it without a window, as fast as possible
          --version                         print the version and build and quit
        Keys: Escape closes the screen on top (on the bare home screen it asks whether to quit), F11 toggles
        fullscreen, F12 saves a screenshot into the data folder,
        F9 writes a report (this session's replay, the log, a screenshot) into the data folder's report.
        """;

    /// <summary>
    /// Joins the names of both showcases into the one list that --showcase is checked against, so a
    /// kind added to ListShowcase.Kinds is accepted without a change in Parse.
    /// </summary>
    static readonly string[] ShowcaseKinds = [.. ListShowcase.Kinds, TextShowcase.Kind];

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> with a message for the player on bad input.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        // Starts from the defaults. An option given twice keeps its last value, since each copy
        // overwrites the one before; a switch, once on, cannot be turned off again.
        var c = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Advances the loop's own index, so the value it returns is not read again as an
            // option. It takes the next argument whatever it looks like, which is what lets a
            // negative number follow --seed. The text passed in completes the message when the
            // arguments run out, as in "--fps needs a number".
            string Next(string what)
            {
                if (i + 1 >= args.Count) throw new ArgumentException($"{a} needs {what}");
                return args[++i];
            }
            switch (a)
            {
                case "--help" or "-h": c = c with { ShowHelp = true }; break;
                case "--data-dir": c = c with { DataDir = Next("a folder") }; break;
                // Upper case makes "en" and "EN" the same. The code itself is not checked here.
                case "--language": c = c with { Language = Next("a language code").ToUpperInvariant() }; break;
                case "--window": c = c with { Window = ParseSize(Next("a size such as 540x960")) }; break;
                case "--fullscreen": c = c with { Fullscreen = true }; break;
                case "--fps": c = c with { Fps = ParseInt(a, Next("a number"), 1, 1000) }; break;
                case "--screenshot-after":
                    // Initializers run in the order written, so the seconds are taken before the
                    // path: "--screenshot-after 2 a.png" gives 2 and a.png. Swapping the two would
                    // swap the arguments the player has to type.
                    c = c with { ScreenshotAfter = ParseSeconds(a, Next("a number of seconds")), ScreenshotPath = Next("a file path") };
                    break;
                case "--exit-after": c = c with { ExitAfter = ParseSeconds(a, Next("a number of seconds")) }; break;
                case "--record-frames": c = c with { RecordFrames = Next("a folder") }; break;
                case "--fixed-step": c = c with { FixedStep = true }; break;
                case "--demo": c = c with { Demo = true }; break;
                case "--open-popup":
                    // Lowered before the lookup, which compares exactly, so "Boss" is accepted as
                    // "boss"; this relies on the listed kinds being lower case.
                    var kind = Next("a popup name").ToLowerInvariant();
                    if (Array.IndexOf(PopupShowcase.Kinds, kind) < 0) throw new ArgumentException($"--open-popup wants one of {string.Join(", ", PopupShowcase.Kinds)}, not '{kind}'");
                    c = c with { OpenPopup = kind };
                    break;
                case "--showcase":
                    var showcase = Next("a showcase name").ToLowerInvariant();
                    if (Array.IndexOf(ShowcaseKinds, showcase) < 0) throw new ArgumentException($"--showcase wants one of {string.Join(", ", ShowcaseKinds)}, not '{showcase}'");
                    c = c with { Showcase = showcase };
                    break;
                case "--export-icons": c = c with { ExportIcons = Next("a folder") }; break;
                case "--resource-report": c = c with { ResourceReport = Next("a file path") }; break;
                // The whole int range is allowed, negative seeds included, so only text that is no
                // int at all is refused.
                case "--seed": c = c with { Seed = ParseInt(a, Next("a number"), int.MinValue, int.MaxValue) }; break;
                case "--replay": c = c with { Replay = Next("a replay file") }; break;
                case "--headless": c = c with { Headless = true }; break;
                case "--version": c = c with { ShowVersion = true }; break;
                // Stray words end here as well as misspelt options, because values were already
                // consumed by the option before them.
                default: throw new ArgumentException($"unknown option '{a}' (see --help)");
            }
        }
        // Checked after the loop so that --headless may stand before or after --replay.
        if (c.Headless && c.Replay == null) throw new ArgumentException("--headless plays a replay: give it with --replay FILE");
        return c;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so signs, spaces and decimals are refused, and so is a
    /// number too big for an int. "540X960" passes because the text is lowered first; "540" and
    /// "540x960x2" fail on the number of parts.
    /// </summary>
    static (int, int) ParseSize(string s)
    {
        var parts = s.ToLowerInvariant().Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) && w >= 90 && h >= 160 && w <= 16384 && h <= 16384)
            return (w, h);
        throw new ArgumentException($"--window wants a size such as 540x960, not '{s}'");
    }

    /// <summary>
    /// Both bounds are inclusive, and a number outside them is refused with the same message as
    /// text that is no number. Only a leading sign is allowed beside the digits, so "1,000" and "
    /// 5" fail.
    /// </summary>
    static int ParseInt(string option, string s, int min, int max)
    {
        if (int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) && v >= min && v <= max) return v;
        throw new ArgumentException($"{option} wants a whole number, not '{s}'");
    }

    /// <summary>
    /// Accepts a decimal point and an exponent: "1.5" is 1.5 and "2e1" is 20, while "1,5" is
    /// refused under every system language. The comparison with 0 drops negative values and NaN,
    /// and IsFinite drops infinity, so callers get a usable duration; 0 is allowed.
    /// </summary>
    static float ParseSeconds(string option, string s)
    {
        if (float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && v >= 0 && float.IsFinite(v)) return v;
        throw new ArgumentException($"{option} wants a number of seconds, not '{s}'");
    }
}
