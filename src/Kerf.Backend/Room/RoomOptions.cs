namespace Kerf.Backend.Room;

/// <summary>
/// Every number that decides who is let in, and how much each may hold: of connections, of the room for forms and replies, of the
/// hashing lanes and of the pace's turns at the disk, and the web server's own limits. Each kind of room is shared by one rule:
/// whoever has had least of it lately goes first, and one that holds it idle gives way when another needs it.
/// </summary>
public sealed record RoomOptions
{
    /// <summary>How long it takes for what one has had of a room to count half as much against him.</summary>
    public TimeSpan HalfForgotten { get; init; } = TimeSpan.FromMinutes(1);

    /// <summary>
    /// How many senders it takes to hold all the connections: one may hold this part of them, but for the proxy. Past it his own
    /// idle connections give way to his next.
    /// </summary>
    public int ConnectionShares { get; init; } = 8;

    /// <summary>In bytes: what all the forms being answered may hold at once, so that many large posts can't run the server out of memory.</summary>
    public long FormsMayHold { get; init; } = 128 << 20;

    /// <summary>In bytes: what replies, such as downloads, may hold beside that, so that large forms can't turn a download away.</summary>
    public long RepliesMayHold { get; init; } = 32 << 20;

    /// <summary>The longest that a body may take to arrive, from when it is asked for, its wait for room included: the largest upload, on a slow line.</summary>
    public TimeSpan LongestRead { get; init; } = TimeSpan.FromMinutes(10);

    /// <summary>How long a body's pace is measured over. A body is not given up before it has come for that long.</summary>
    public TimeSpan PaceOver { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>
    /// How long a sender whose body was given up for trickling makes no other body give way with a body of his own. Without it,
    /// senders that trickle would take each other's places as fast as they came back.
    /// </summary>
    public TimeSpan Barred { get; init; } = TimeSpan.FromMinutes(1);

    /// <summary>
    /// How long it takes for a hash to count half as much against whoever had it. Longer than for the other rooms, as a player
    /// logs in seldom: a crowd whose every address logs in once a minute or so has then had more than he has; and short
    /// enough that a household that logged in many times a while ago soon ranks with newcomers again.
    /// </summary>
    public TimeSpan HashesForgotten { get; init; } = TimeSpan.FromMinutes(2);

    /// <summary>How many passwords are hashed at once. Each hash keeps a core busy for a good part of a second.</summary>
    public int HashingLanes { get; init; } = Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>This many wrong passwords from one sender start his waits.</summary>
    public int FreeFailures { get; init; } = 5;

    /// <summary>How long a wrong password counts.</summary>
    public TimeSpan FailureMemory { get; init; } = TimeSpan.FromMinutes(15);

    /// <summary>The first wait of a guessing sender, which doubles with each wrong password after that, up to the longest.</summary>
    public TimeSpan FirstWait { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>A guessing sender's longest wait.</summary>
    public TimeSpan LongestSenderWait { get; init; } = TimeSpan.FromSeconds(8);

    /// <summary>The longest wait that a sender who has guessed wrong may meet at an address that many have guessed at.</summary>
    public TimeSpan LongestAddressWait { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>How long a sender is known to an account after its last right login.</summary>
    public TimeSpan KnownFor { get; init; } = TimeSpan.FromDays(30);

    /// <summary>How many senders each account knows at most; past it, the account forgets the one it saw last the longest ago.</summary>
    public int KnownPerAccount { get; init; } = 16;

    /// <summary>
    /// In bytes a second: how fast the pieces of large games are written, between them all. What is written is later copied
    /// from the log into the file too; at full speed, that left the disk so busy that a small write's commit waited for tens
    /// of milliseconds.
    /// </summary>
    public double PiecesASecond { get; init; } = 32 << 20;

    /// <summary>How long the web server keeps a connection that has no request under way, when no one else needs its room.</summary>
    public TimeSpan KeepAlive { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>How long a request's headers may take to come.</summary>
    public TimeSpan HeadersWithin { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>In bytes a second, after the grace: the slowest that the web server lets a body come while it is read.</summary>
    public double SlowestBody { get; init; } = 240;

    /// <summary>How long a body may come more slowly than <see cref="SlowestBody"/> at first.</summary>
    public TimeSpan SlowBodyGrace { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>In bytes: the web server's bound on a body, above the largest form, so that the scripts' own refusal answers first.</summary>
    public long LargestBody { get; init; } = 16 << 20;

    /// <summary>In bytes: all of a request's headers together.</summary>
    public int LargestHeaders { get; init; } = 32 << 10;

    /// <summary>
    /// In bytes: how much of a request the web server reads ahead of the form's reader, on each connection; no less than the
    /// headers. Only what forms hold is counted against the room, so a body that waits for its room waits in its sender's buffers
    /// rather than in the server's memory, where a crowd's would add up past the heap's cap.
    /// </summary>
    public int ReadAhead { get; init; } = 64 << 10;

    /// <summary>In bytes: a request's first line.</summary>
    public int LongestRequestLine { get; init; } = 8 << 10;

    /// <summary>How many header lines a request may have.</summary>
    public int MostHeaders { get; init; } = 100;

    /// <summary>
    /// How long a stop waits for the requests being answered, after the bodies still coming have been cut, before it ends the
    /// rest, so that a restart can serve within seconds.
    /// </summary>
    public TimeSpan StopWithin { get; init; } = TimeSpan.FromSeconds(3);
}
