/*
 * Talk starts from three handlers marked `[On]`. A login sets the time when the current silence
 * ends, and a pulse after that time starts a new silence and has one remark made by way of
 * `Speak`. A battle won against a player may be boasted of, whatever the silence. Answers take
 * another path: `AnswerWhisper` and `AnswerLetter` start a timed event on the computer-run player,
 * whose `End` looks both players up by id and sends a phrase.
 */
using System.Collections.Frozen;

namespace Quillmor.LocalServer.Social;

/// <summary>Makes the computer-run players talk while somebody listens, and answer what is written to them.</summary>
internal static class SmallTalk
{
    /// <summary>
    /// Seconds, since they are added to the world's `Now`.
    /// </summary>
    private const int FirstSilence = 45, ShortestSilence = 90, LongestSilence = 300;
    private const int QuickestWhisper = 4, SlowestWhisper = 12;
    private const int QuickestLetter = 60, SlowestLetter = 600;
    private const double BoastChance = 0.2;

    /// <summary>Each of them is away for one hour in this many.</summary>
    private const int HoursPerAbsence = 4;

    /// <summary>
    /// Relative weights for `Speak`. They add up to 100, so each reads as a percentage.
    /// </summary>
    private static readonly FrozenDictionary<Occasion, double> Inclinations = new Dictionary<Occasion, double>
    {
        [Occasion.WorldChat] = 70,
        [Occasion.AllianceChat] = 25,
        [Occasion.Whisper] = 3,
        [Occasion.Letter] = 2,
    }.ToFrozenDictionary();

    /// <summary>Whether this is a computer-run player who passes for online.</summary>
    public static bool IsAround(Player player) => IsAround(player.Character, player.World);

    public static void AnswerWhisper(Player computer, Player asker) => computer.Start(
        new WhisperAnswer { AskerId = asker.Id }, (uint)computer.World.Dice.Between(QuickestWhisper, SlowestWhisper));

    public static void AnswerLetter(Player computer, Player asker, string title) => computer.Start(
        new LetterAnswer { AskerId = asker.Id, Title = title }, (uint)computer.World.Dice.Between(QuickestLetter, SlowestLetter));

    /// <summary>
    /// The id shifts the hour, so neighbouring ids are away at different times and nothing need be
    /// stored. Id 6 is away in hour 10 (16 % 4 = 0) and back in hour 11 (17 % 4 = 1).
    /// </summary>
    private static bool IsAround(Character card, World world) =>
        card.IsComputer && ((long)card.Id + (world.Now / TimeSpan.SecondsPerHour)) % HoursPerAbsence != 0;

    /// <summary>
    /// The silence belongs to the whole world, so a login replaces whatever was left of it: 200
    /// seconds shrink to 45, and 5 grow to 45.
    /// </summary>
    [On]
    internal static void LetArrive(LoggedIn login) =>
        login.Player.World.Single<Silence>().EndsAt = login.Player.World.Now + FirstSilence;

    [On]
    internal static void BreakSilence(PlayerPulse pulse)
    {
        var (listener, world) = (pulse.Player, pulse.Player.World);
        if (!listener.FollowsWorldChat() || world.Now < world.Single<Silence>().EndsAt)
            return;
        // With nobody around the silence is not renewed, so a later pulse tries again.
        if (world.Rivals(card => IsAround(card, world)) is not [_, ..] around)
            return;

        // Renewed before the remark is made, so that the next listener's pulse finds a silence
        // running and adds no second remark.
        world.Single<Silence>().EndsAt = world.Now + world.Dice.Between(ShortestSilence, LongestSilence);
        world.Afterwards(() => Speak(listener, around));
    }

    private static void Speak(Player listener, List<Player> around)
    {
        var world = listener.World;
        var speaker = world.Dice.Pick(around);
        // A choice whose guard fails falls through to world chat. For a listener with no ally
        // around, that gives world chat 95 in 100 instead of 70.
        switch (world.Dice.Pick([.. Inclinations.Keys], occasion => Inclinations[occasion]))
        {
            case Occasion.AllianceChat when around.FindAll(listener.IsOnSideOf) is [_, ..] allies:
                // Picked anew among the allies, since `speaker` may be on another side.
                world.Dice.Pick(allies).Say(ChatChannel.Alliance, world.Phrase(Occasion.AllianceChat));
                break;
            case Occasion.Whisper:
                speaker.Whisper(listener, world.Phrase(Occasion.Whisper));
                break;
            case Occasion.Letter when listener.HasRoomForLetter && !listener.Shuns(speaker):
                listener.PostLetter(speaker, "Greetings from across the water", world.Phrase(Occasion.Letter));
                break;
            default:
                speaker.Say(ChatChannel.World, world.Phrase(Occasion.WorldChat));
                break;
        }
    }

    /// <summary>Only of beating a player: the sites' guards fall so often that their reports would drown the talk.</summary>
    [On]
    internal static void Boast(Engagement engagement)
    {
        var (victor, combat) = (engagement.Attacker, engagement.Fight.Combat);
        // The dice come last, so they are rolled only for a victory that could be boasted of.
        if (engagement is not { Fight.AttackerWon: true, Defender: not null }
            || !IsAround(victor) || !victor.World.Dice.Chance(BoastChance))
        {
            return;
        }

        // This mail is never posted: it only gives the chat line its attached report.
        var report = new Mail { Flag = MAIL_FLAG.MAIL_FLAG_COMBAT, SentAt = victor.World.Now, Data = engagement.LogFor(victor) };
        byte[] forwarded = Wire.Write(report.ToUnit());
        victor.World.Afterwards(() =>
            victor.Say(ChatChannel.World, $"Battle report: {combat.AttackerName} attacked {combat.DefenderName}", forwarded));
    }
}

/// <summary>When a computer-run player will next speak unasked.</summary>
internal sealed class Silence : Document
{
    public long EndsAt { get; set; }
}

/// <summary>A computer-run player is typing.</summary>
internal sealed class WhisperAnswer : TimedEvent
{
    public ulong AskerId { get; init; }

    public override void End(World world) =>
        world.Player(OwnerId).Whisper(world.Player(AskerId), world.Phrase(Occasion.WhisperAnswer));
}

/// <summary>A computer-run player will get round to a letter.</summary>
internal sealed class LetterAnswer : TimedEvent
{
    public ulong AskerId { get; init; }
    /// <summary>
    /// `set`, not `init`: `DocumentSchema` throws for a stored class whose `init` property has a
    /// starting value.
    /// </summary>
    public string Title { get; set; } = "";

    public override void End(World world)
    {
        var (asker, writer) = (world.Player(AskerId), world.Player(OwnerId));
        // Checked when the answer is due, as the asker's mailbox or mind may have changed since.
        // If either test fails, the answer is dropped.
        if (asker.HasRoomForLetter && !asker.Shuns(writer))
            asker.PostLetter(writer, $"Re: {Title}", world.Phrase(Occasion.LetterAnswer));
    }
}
