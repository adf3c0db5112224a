using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Kerf.Backend;

/// <summary>
/// The server's SQLite file. Statements are interpolated strings whose values always become parameters:
/// <c>database.Execute($"DELETE FROM reports WHERE id = {id}")</c>. On Unix only its owner may read the file or its folder.
/// </summary>
/// <param name="upgrade">Brings what an older server wrote up to date, once the tables exist, whenever the file is opened.</param>
public sealed class Database(string file, IEnumerable<string> schemas, Action<Database>? upgrade = null) : IDisposable
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>In milliseconds: how long a statement waits for another process, such as the operator's, to finish its writing.</summary>
    const int BusyWait = 10_000;

    /// <summary>In bytes: what the write-ahead log is cut back to once it has been copied into the file.</summary>
    const int LongestLog = 32 << 20;

    /// <summary>In bytes: what the disk is asked to make a file longer to, as the log's index first grows.</summary>
    const int FirstGrowth = 32 << 10;

    /// <summary>SQLite's SQLITE_FCNTL_PERSIST_WAL: the log is left, emptied, when the file is closed, rather than deleted by its name.</summary>
    const int KeepsTheLog = 10;

    /// <summary>Beside the file, while it is open. SQLite makes them with the file's own mode.</summary>
    static readonly string[] SideFiles = ["-wal", "-shm", "-journal"];

    SqliteConnection? connection;
    SqliteTransaction? transaction;
    bool waitingForTheDisk = true;
    bool wasOpened;

    /// <summary>Its path, as it was given.</summary>
    internal string Location => file;

    /// <summary>Whether it is open now: it opens when first asked for, and is open until disposed of.</summary>
    internal bool IsOpen => connection is not null;

    /// <summary>Opened when first asked for; one that is held alone only then, and never again once closed.</summary>
    internal SqliteConnection Connection => connection ??= HeldAlone && wasOpened
        ? throw new IOException($"{file} was opened once, at the start, and is not open now.")
        : Open();

    /// <summary>
    /// Whether this is the file's one connection for the whole run, as for a server that only its own process asks, in a folder
    /// that may be moved, deleted or detached under it. SQLite names the files beside the database by the path that it made of the
    /// file's when it opened it, following links, so a file opened later by that name could be another folder's. Held alone, the
    /// connection opens every file that it needs as it first opens, keeps them open, and keeps the log's index in its own memory:
    /// nothing is opened, made or deleted by name after that. Its folder is never made, and no other process can open the file
    /// while it runs.
    /// </summary>
    public bool HeldAlone { get; init; }

    /// <summary>
    /// Whether its transactions only read. Those begin without waiting for the one that writes, and see what was kept before they
    /// began. Any other transaction holds the file for writing from its start, so that it can't fail halfway for want of it.
    /// </summary>
    public bool OnlyReads { get; init; }

    /// <summary>
    /// Whether what its transactions write is left in the write-ahead log for another connection to copy into the file, where
    /// SQLite would have the commit that fills the log copy it, which for a large row takes long.
    /// </summary>
    public bool LogCopiedBeside { get; init; }

    /// <summary>
    /// Whether a commit waits until the disk has what it wrote, as it does unless told otherwise, from the next transaction on.
    /// One that doesn't is kept if the process dies, but may be lost if the machine does; the next commit that waits makes it
    /// as safe as itself.
    /// </summary>
    public bool WaitsForTheDisk { get; set; } = true;

    /// <summary>Answers the number of rows changed.</summary>
    public int Execute(FormattableString statement)
    {
        using var command = Prepare(statement);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(FormattableString statement, Func<SqliteDataReader, T> readRow)
    {
        using var command = Prepare(statement);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(readRow(reader));

        return rows;
    }

    /// <summary>Keeps all that the work changes, or nothing if it throws. Work that asks nothing opens nothing.</summary>
    public T Atomically<T>(Func<T> work)
    {
        try
        {
            var result = work();
            transaction?.Commit();
            return result;
        }
        finally
        {
            transaction?.Dispose();
            transaction = null;
        }
    }

    public void Dispose()
    {
        // One that is held alone copies its log into the file and empties it, through the files that it holds; a log that can't
        // be copied now is copied at the next opening.
        if (HeldAlone && connection is not null)
        {
            try
            {
                Run(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
            }
            catch (SqliteException)
            {
            }
        }

        connection?.Dispose();
        connection = null;
    }

    SqliteCommand Prepare(FormattableString statement)
    {
        if (transaction is null)
        {
            if (waitingForTheDisk != WaitsForTheDisk)
            {
                using var synchronous = new SqliteCommand($"PRAGMA synchronous = {(WaitsForTheDisk ? "FULL" : "NORMAL")}", Connection);
                synchronous.ExecuteNonQuery();
                waitingForTheDisk = WaitsForTheDisk;
            }

            transaction = Connection.BeginTransaction(deferred: OnlyReads);
        }

        var values = statement.GetArguments();
        var names = Enumerable.Range(0, values.Length).Select(index => $"$p{index}").ToArray();
        var placeholders = names.Zip(values, (name, value) => GoesAsBytes(value) ? $"CAST({name} AS TEXT)" : name).ToArray();
        var command = new SqliteCommand(string.Format(null, statement.Format, placeholders), connection, transaction);
        foreach (var (name, value) in names.Zip(values))
            command.Parameters.AddWithValue(name, GoesAsBytes(value) ? Utf8(value) : value ?? DBNull.Value);

        return command;
    }

    /// <summary>
    /// Whether a value is text that goes in as its UTF-8 bytes, cast to text, which the file, being UTF-8, reads back whole: a
    /// text that SQLite would be handed only as far as its first NUL, as a text longer than 512 characters is, and a part of a
    /// longer text, such as a piece of a large save, which is encoded from where it lies rather than copied out first.
    /// </summary>
    static bool GoesAsBytes(object? value) => value is ReadOnlyMemory<char> || value is string text && text.Contains('\0');

    static byte[] Utf8(object? value)
    {
        var text = value is ReadOnlyMemory<char> part ? part.Span : ((string)value!).AsSpan();
        var bytes = GC.AllocateUninitializedArray<byte>(Encoding.UTF8.GetByteCount(text));
        Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }

    SqliteConnection Open()
    {
        wasOpened = true;

        // Opening and closing the file beside SQLite would let go of the locks that its other connections hold in this process.
        // One that only reads comes after the one that writes, which has made the file and tried the disk.
        if (!OnlyReads)
        {
            MakePrivate();
            CheckTheDisk();
        }

        var opened = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = file, Pooling = false, DefaultTimeout = BusyWait / 1000 }.ToString());
        try
        {
            opened.Open();

            // Readers then never wait for a writer, and a writer waits its turn in place of failing at once. The tables are made
            // in the writer's turn, so that a file that can't be written is found as it is opened; one that only reads takes no
            // such turn, which would wait for a large save being written. The writer, which comes first, chooses the journal.
            // Each pragma goes alone: after one that answers a row, SQLite's later failures in the same command go unheard.
            Run(opened, $"PRAGMA busy_timeout = {BusyWait}");
            if (HeldAlone)
                HoldAlone(opened);

            if (!OnlyReads)
                KeepJournal(opened);

            // A log that was copied whole starts again from its beginning, and is then cut back to this size.
            if (LogCopiedBeside)
                Run(opened, "PRAGMA wal_autocheckpoint = 0");

            Run(opened, $"PRAGMA journal_size_limit = {LongestLog}");
            if (upgrade is not null)
            {
                (connection, transaction) = (opened, opened.BeginTransaction());
                Atomically(() =>
                {
                    upgrade(this);
                    return 0;
                });
                connection = null;
            }

            return opened;
        }
        catch
        {
            (connection, transaction) = (null, null);
            opened.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The write-ahead log, whose index is kept in the connection's own memory for a file held alone, and otherwise in memory
    /// that the disk shares between connections. A file that is made here takes the log only from its second transaction on,
    /// so the tables are followed by one more, which opens the log.
    /// </summary>
    void KeepJournal(SqliteConnection opened) =>
        Array.ForEach(["PRAGMA journal_mode = WAL", $"BEGIN IMMEDIATE; {string.Join(";\n", schemas)}; COMMIT; BEGIN IMMEDIATE; COMMIT"], pragma => Run(opened, pragma));

    /// <summary>
    /// The log, held alone or not, has SQLite set a file's length to its own or longer: its index's, as that grows, and the file's,
    /// to what copying the log into it has left. A disk that refuses that, as FAT mounted through FUSE does, fails every write
    /// once the first few megabytes are copied and leaves the file unreadable; a rollback journal, tried there in its place, lost
    /// the file at its next opening. So the file is not opened on such a disk, which a file beside it, made longer and deleted,
    /// shows.
    /// </summary>
    /// <exception cref="IOException">Says that the disk can't keep the file.</exception>
    void CheckTheDisk()
    {
        using var trial = new FileStream(file + "-trial", FileMode.Create, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
        try
        {
            trial.SetLength(FirstGrowth);
        }
        catch (UnauthorizedAccessException refused)
        {
            // Refused outright, where a full disk would say that it is full.
            throw new IOException(
                "its disk can't make a file longer by setting its length, as FAT mounted through FUSE can't, so no journal would keep the database whole. Keep the data on another disk.",
                refused);
        }
    }

    /// <summary>
    /// Locks the file for this connection alone before the log is first opened, so that its index is kept in memory rather than
    /// in a file beside it, and has the log kept at the close rather than deleted by name.
    /// </summary>
    static void HoldAlone(SqliteConnection opened)
    {
        Run(opened, "PRAGMA locking_mode = EXCLUSIVE");
        var keep = 1;
        var result = sqlite3_file_control(opened.Handle!.DangerousGetHandle(), "main", KeepsTheLog, ref keep);
        if (result != 0)
            throw new SqliteException($"The log of {opened.DataSource} can't be kept at its close.", result);
    }

    [DllImport("e_sqlite3", CallingConvention = CallingConvention.Cdecl)]
    static extern int sqlite3_file_control(IntPtr database, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int operation, ref int value);

    static void Run(SqliteConnection opened, string statements)
    {
        using var command = new SqliteCommand(statements, opened);
        command.ExecuteNonQuery();
    }

    /// <summary>Makes the folder, if it is missing, for its owner alone.</summary>
    public static void MakeFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else if (!Directory.Exists(folder))
            Directory.CreateDirectory(folder, OwnerOnly | UnixFileMode.UserExecute);
    }

    /// <summary>An account's id is the key to its save, so no one else on the machine may read them.</summary>
    void MakePrivate()
    {
        if (!HeldAlone)
            MakeFolder(Path.GetDirectoryName(Path.GetFullPath(file))!);
        if (OperatingSystem.IsWindows())
            return;

        new FileStream(file, new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write, UnixCreateMode = OwnerOnly }).Dispose();

        foreach (var each in SideFiles.Select(side => file + side).Prepend(file).Where(File.Exists))
        {
            try
            {
                File.SetUnixFileMode(each, OwnerOnly);
            }
            catch (IOException)
            {
                // A disk that keeps no modes, as FAT through FUSE, refuses the change: its files have the modes that it was mounted with.
            }
        }
    }
}
