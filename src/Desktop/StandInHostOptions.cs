/*
 * Turns the argument array into option values in one left-to-right pass, stopping at the first
 * argument it cannot accept. TryParse fills a fresh instance through the private setters; its
 * local Next takes the value after a switch, and Fail words the error when there is none. An
 * option left out stays null or false. When the result is false the instance may be partly filled,
 * so test the result before reading it.
 */
using System.Globalization;

namespace Desktop;

/// <summary>
/// The command line until the shared options parser is merged (same fields and parse signature, so
/// swapping it in is a rename).
/// </summary>
internal sealed class StandInHostOptions
{
    public string? Profile { get; private set; }
    public int? Lang { get; private set; }
    public bool Offscreen { get; private set; }
    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public string? Script { get; private set; }
    public DateTime? Clock { get; private set; }
    public string? Settings { get; private set; }

    public const string Usage =
        "usage: Desktop [--offscreen | --headless] [--frames N] [--screenshot FILE] [--script FILE]\n" +
        "               [--lang 22|23|40|41] [--clock YYYY-MM-DDTHH:MM:SSZ] [--profile DIR] [--settings FILE]";

    public static bool TryParse(string[] args, out StandInHostOptions options, out string error)
    {
        options = new StandInHostOptions();
        error = "";
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Moves i onto the value, and the loop's own i++ then steps past it: for --frames 5 at
            // i = 0, i becomes 1 and the loop goes on at 2.
            string? Next()
            {
                if (i + 1 >= args.Length) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--offscreen": options.Offscreen = true; break;
                case "--headless": options.Headless = true; break;
                case "--profile": options.Profile = Next(); if (options.Profile == null) return Fail(out error, a); break;
                case "--screenshot": options.Screenshot = Next(); if (options.Screenshot == null) return Fail(out error, a); break;
                case "--script": options.Script = Next(); if (options.Script == null) return Fail(out error, a); break;
                case "--settings": options.Settings = Next(); if (options.Settings == null) return Fail(out error, a); break;
                case "--lang":
                    // A missing value arrives as null, which int.TryParse refuses, so one message
                    // covers absent, malformed and unlisted numbers. NumberStyles.None admits
                    // digits only, without sign or spaces.
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var lang) || lang is not (22 or 23 or 40 or 41))
                    { error = "--lang needs 22, 23, 40 or 41"; return false; }
                    options.Lang = lang;
                    break;
                case "--frames":
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                    { error = "--frames needs a positive whole number"; return false; }
                    options.Frames = frames;
                    break;
                case "--clock":
                    // A time without an offset is taken as UTC and one with an offset is
                    // converted: 10:00+02:00 becomes 08:00.
                    if (!DateTime.TryParse(Next(), CultureInfo.InvariantCulture,
                            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var clock))
                    { error = "--clock needs a UTC time such as 2024-05-01T08:00:00Z"; return false; }
                    options.Clock = DateTime.SpecifyKind(clock, DateTimeKind.Utc);
                    break;
                default:
                    error = $"unknown argument '{a}'";
                    return false;
            }
        }
        // Tested after the loop, so the two switches are refused in either order.
        if (options.Offscreen && options.Headless) { error = "--offscreen and --headless exclude each other"; return false; }
        return true;
    }

    private static bool Fail(out string error, string arg)
    {
        error = $"{arg} needs a value";
        return false;
    }
}
