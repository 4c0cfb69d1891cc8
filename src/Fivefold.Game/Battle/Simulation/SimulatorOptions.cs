/*
 * Turns the arguments after the verb into one checked, immutable options record, or into null and
 * a message for the user. Parse works in two passes: a loop reads the flags in whatever order they
 * come and stops at the first error, then the combination is checked as a whole. Whole does the
 * range checks for the numeric flags, except the seed. Nothing is run or looked up here, so a
 * raid's name is passed on as typed.
 */
using System.Globalization;

namespace Fivefold.Game.Battle;

/// <summary>What the <c>simulate</c> verb was asked to do, read from its command line.</summary>
public sealed record SimulatorOptions
{
    /// <summary>The highest party level a reference party may be given; the levels' costs stay finite well past it.</summary>
    public const int MaxLevel = 300;

    /// <summary>
    /// Parse accepts a command line only when it asks for exactly one of these.
    /// </summary>
    public enum Verb
    {
        Raid,
        Sandbag,
        List,
        All,
        Balance,
        SaveParty,
    }

    public Verb Action { get; init; }
    /// <summary>
    /// Non-null exactly when Action is Raid, because giving a name is what selects that verb.
    /// </summary>
    public string? Raid { get; init; }
    public bool Hard { get; init; }
    /// <summary>
    /// At least 1 for the verbs that fight; 0 for List and SaveParty when the count was left out.
    /// </summary>
    public int Battles { get; init; }
    public int Seed { get; init; }
    public bool NewParty { get; init; }

    /// <summary>The reference party asked for with <c>--level</c> or <c>--gear-tier</c>; null for the save's party or a new game's.</summary>
    public ReferenceParty? Party { get; init; }

    /// <summary>Only the raids of this tier (<c>--tier</c>), for <c>--all</c> and <c>--balance</c>.</summary>
    public int? Tier { get; init; }

    /// <summary><c>--save-party</c> may replace a save that is there.</summary>
    public bool Force { get; init; }

    /// <summary>Reads the arguments after "simulate"; null with the reason when they make no sense.</summary>
    public static SimulatorOptions? Parse(string[] args, out string? error)
    {
        error = null;
        string? raid = null;
        bool hard = false, newParty = false, list = false, sandbag = false, all = false, balance = false, saveParty = false, force = false;
        // Null means "not given", which keeps an explicit --seed 0 apart from a missing seed in
        // the checks below.
        int? battles = null, seed = null, level = null, gearTier = null, tier = null;
        for (var i = 0; i < args.Length && error is null; i++)
        {
            var flag = args[i];
            // Only tests that another argument follows, not what it looks like, so "--seed -5"
            // reads -5 as the value. When a flag is repeated, its last value wins.
            var hasValue = i + 1 < args.Length;
            switch (flag)
            {
                case "--raid" when hasValue:
                    raid = args[++i];
                    break;
                case "--battles" when hasValue:
                    battles = Whole(flag, args[++i], 1, int.MaxValue, "a whole number of at least 1", ref error);
                    break;
                case "--seed" when hasValue:
                    if (!int.TryParse(args[++i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s))
                        error = $"--seed needs a whole number, not \"{args[i]}\".";
                    // After a failed parse s is 0, but the error is already set, so the loop ends
                    // and the 0 goes nowhere.
                    seed = s;
                    break;
                case "--level" when hasValue:
                    level = Whole(flag, args[++i], 1, MaxLevel, $"a level from 1 to {MaxLevel}", ref error);
                    break;
                case "--gear-tier" when hasValue:
                    gearTier = Whole(flag, args[++i], 0, ReferenceParty.MaxGearTier, $"a gear tier from 0 to {ReferenceParty.MaxGearTier}", ref error);
                    break;
                case "--tier" when hasValue:
                    tier = Whole(flag, args[++i], 1, ReferenceParty.MaxGearTier, $"a raid tier from 1 to {ReferenceParty.MaxGearTier}", ref error);
                    break;
                case "--hard":
                    hard = true;
                    break;
                case "--new-party":
                    newParty = true;
                    break;
                case "--list":
                    list = true;
                    break;
                case "--sandbag":
                    sandbag = true;
                    break;
                case "--all":
                    all = true;
                    break;
                case "--balance":
                    balance = true;
                    break;
                case "--save-party":
                    saveParty = true;
                    break;
                case "--force":
                    force = true;
                    break;
                // Reached only when one of these is the last argument, since the guarded cases
                // above take it otherwise. It must stay ahead of default, which would call the
                // flag unknown.
                case "--raid" or "--battles" or "--seed" or "--level" or "--gear-tier" or "--tier":
                    error = $"{flag} needs a value.";
                    break;
                default:
                    error = $"unknown argument \"{flag}\".";
                    break;
            }
        }
        if (error is not null)
            return null;

        // Pairs each verb with whether it was asked for and keeps those that were: "--all --list"
        // leaves two and is refused, and so does a line with none.
        var verbs = new[] { (raid is not null, Verb.Raid), (sandbag, Verb.Sandbag), (list, Verb.List), (all, Verb.All), (balance, Verb.Balance), (saveParty, Verb.SaveParty) }
            .Where(v => v.Item1).Select(v => v.Item2).ToList();
        if (verbs.Count != 1)
        {
            error = verbs.Count == 0
                ? "give one of --raid, --sandbag, --all, --balance, --save-party or --list."
                : "give only one of --raid, --sandbag, --all, --balance, --save-party and --list.";
            return null;
        }
        var verb = verbs[0];
        // Either flag alone makes a reference party, the other falling back to the new game's
        // value: "--gear-tier 4" gives level 1 in tier 4 gear, "--level 20" gives level 20 in
        // starting gear.
        ReferenceParty? party = level is null && gearTier is null ? null : new ReferenceParty(level ?? 1, gearTier ?? 0);
        if (party is not null && newParty)
            error = "--new-party and --level or --gear-tier each choose the party; give one of them.";
        else if (party is not null && verb is Verb.Balance or Verb.List)
            error = verb == Verb.Balance ? "--balance fights each goal's own reference party; leave out --level and --gear-tier." : "--list takes no party.";
        else if (tier is not null && verb is not (Verb.All or Verb.Balance))
            error = "--tier only narrows --all and --balance.";
        else if (force && verb != Verb.SaveParty)
            error = "--force only goes with --save-party.";
        else if (verb == Verb.SaveParty && party is null)
            error = "--save-party needs --level and --gear-tier.";
        else if (verb is Verb.Raid or Verb.Sandbag or Verb.All or Verb.Balance && (battles is null || seed is null))
            error = "give --battles and --seed.";
        // The checks above form one chain, so only the first conflict is reported.
        if (error is not null)
            return null;
        return new SimulatorOptions
        {
            Action = verb,
            Raid = raid,
            Hard = hard,
            Battles = battles ?? 0,
            Seed = seed ?? 0,
            NewParty = newParty,
            Party = party,
            Tier = tier,
            Force = force,
        };
    }

    /// <summary>
    /// Bounds are inclusive. Text that is no integer, has spaces or overflows an int fails just
    /// like a value out of range: "--level 301" gives: --level needs a level from 1 to 300, not
    /// "301".
    /// </summary>
    private static int Whole(string flag, string text, int least, int most, string what, ref string? error)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= least && n <= most)
            return n;
        error = $"{flag} needs {what}, not \"{text}\".";
        // A filler the caller stores but never hands out, because Parse returns null once error is
        // set.
        return 0;
    }
}
