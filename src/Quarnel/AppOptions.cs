/*
 * Turns the command line into an immutable options record. Parse starts from the defaults and
 * replaces the record with a changed copy for each option, so a repeated option keeps its last
 * value. It stops at the first bad argument and returns a message instead of options; exactly one
 * of the two is null. Checks that involve two options wait until the loop is over.
 */
using System.Globalization;

namespace Quarnel;

/// <summary>The executable's command line.</summary>
public sealed record AppOptions
{
    /// <summary>
    /// AppProgram prints this for --help and after a parse error, so it must change together with
    /// the switch in Parse.
    /// </summary>
    public const string Usage = """
        Usage: Quarnel [options]

          --headless          run the same loop without a window, paced at 60 frames per second
          --unpaced           step frames as fast as the machine goes (same logic step), not at 60 a second
          --autoplay          a scripted player plays the game through its keys and pointer
          --stats             at exit, print frames run and the median and 99th percentile of update and draw
          --frames N          stop after N frames and exit 0
          --screenshot FILE   save a PNG of the window at the last frame
          --data-dir DIR      where every local file goes (default: the user's data folder)
          --server URL        use the game server at URL instead of starting one in-process
          --lang en|ko        language of the texts (default: the system language)
          --seed N            seed of the game's random source (default 1)
          --help              show this text
        """;

    public bool Headless { get; init; }
    public bool Unpaced { get; init; }
    public bool Autoplay { get; init; }
    public bool Stats { get; init; }
    /// <summary>
    /// Null means no limit was given; a parsed value is at least 1.
    /// </summary>
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public string DataDir { get; init; } = DefaultDataDir();
    /// <summary>
    /// Null when --server is absent; otherwise an absolute http or https address ending in a slash.
    /// </summary>
    public Uri? Server { get; init; }
    public string? Language { get; init; }
    public int Seed { get; init; } = 1;
    public bool Help { get; init; }

    /// <summary>
    /// DoNotVerify returns the path even if the folder does not exist yet. Without it the result
    /// would be empty, and the combined path would become relative to the current directory.
    /// </summary>
    public static string DefaultDataDir() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Quarnel");

    /// <summary>Parses the arguments; on a bad one returns null and a message for the user.</summary>
    public static (AppOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new AppOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Takes the next argument as the value and moves i past it, so call it once per
            // option. An argument starting with "--" counts as a missing value: "--frames --stats"
            // is an error and does not swallow --stats. A single dash is accepted, which lets
            // "--seed -5" through.
            string? Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return null;
                }

                return args[++i];
            }

            switch (a)
            {
                case "--help":
                case "-h":
                    // Only sets the flag; parsing goes on, so a bad argument after --help is still
                    // reported as an error.
                    o = o with { Help = true };
                    break;
                case "--headless":
                    o = o with { Headless = true };
                    break;
                case "--unpaced":
                    o = o with { Unpaced = true };
                    break;
                case "--autoplay":
                    o = o with { Autoplay = true };
                    break;
                case "--stats":
                    o = o with { Stats = true };
                    break;
                case "--frames":
                    {
                        var v = Value();
                        // NumberStyles.None allows digits only: "60" passes, while "+60", " 60",
                        // "0" and a number too large for an int are refused.
                        if (v == null || !int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                        {
                            return (null, "--frames needs a whole number of frames, at least 1");
                        }

                        o = o with { Frames = n };
                        break;
                    }

                case "--screenshot":
                    {
                        var v = Value();
                        if (string.IsNullOrWhiteSpace(v))
                        {
                            return (null, "--screenshot needs a file name");
                        }

                        o = o with { Screenshot = v };
                        break;
                    }

                case "--data-dir":
                    {
                        var v = Value();
                        if (string.IsNullOrWhiteSpace(v))
                        {
                            return (null, "--data-dir needs a folder");
                        }

                        // Made absolute now, so a later change of the current directory cannot
                        // move the data folder.
                        o = o with { DataDir = Path.GetFullPath(v) };
                        break;
                    }

                case "--server":
                    {
                        var v = Value();
                        // The scheme check is needed because other text parses as an absolute
                        // address too: "localhost:5080" is read with the scheme "localhost" and is
                        // refused here.
                        if (v == null || !Uri.TryCreate(v, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
                        {
                            return (null, "--server needs an http:// or https:// address");
                        }

                        // Request paths are joined onto the base, so it must end with a slash.
                        if (!uri.AbsoluteUri.EndsWith('/'))
                        {
                            // Uri resolution replaces whatever follows the last slash, so a base
                            // path of "/api" would lose "api" while "/api/" keeps it.
                            uri = new Uri(uri.AbsoluteUri + "/");
                        }

                        o = o with { Server = uri };
                        break;
                    }

                case "--lang":
                    {
                        var v = Value();
                        // The match is exact and case-sensitive, and a missing value (null) fails
                        // it too.
                        if (v is not ("en" or "ko"))
                        {
                            return (null, "--lang must be en or ko");
                        }

                        o = o with { Language = v };
                        break;
                    }

                case "--seed":
                    {
                        var v = Value();
                        // Unlike --frames, a sign is allowed, so zero and negative seeds are
                        // valid.
                        if (v == null || !int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        {
                            return (null, "--seed needs a whole number");
                        }

                        o = o with { Seed = seed };
                        break;
                    }

                default:
                    return (null, $"unknown option '{a}'");
            }
        }

        // Checked after the loop so that the order of the two options does not matter.
        if (o.Screenshot != null && o.Headless)
        {
            return (null, "--screenshot needs the window; leave out --headless");
        }

        return (o, null);
    }
}
