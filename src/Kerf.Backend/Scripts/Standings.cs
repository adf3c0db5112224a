namespace Kerf.Backend.Scripts;

/// <summary>
/// Where each player stands on every board, and each country's total, kept in memory beside the players table, so that a place
/// is found at once however many play. The rating script reads it afresh whenever another process, such as the operator's,
/// has written to the database, and after any failure.
/// </summary>
/// <param name="boards">Each board's number, whether less is better, and which scores put a player on it.</param>
/// <param name="totalled">The place in <paramref name="boards"/> of the score that makes a country's total.</param>
sealed class Standings(IReadOnlyList<(int Board, bool Rising, Func<long, bool> Counts)> boards, int totalled)
{
    /// <summary>
    /// For each board, in the order given: every player on it, first the best. A key is less for a better score; of equals,
    /// the lower id comes first.
    /// </summary>
    readonly List<(long Key, long Id)>[] ranks = [.. boards.Select(_ => new List<(long, long)>())];

    /// <summary>Each player's key on each board, null where he is not on it, and the country that he counts for, if any.</summary>
    readonly Dictionary<long, (long?[] Keys, long? Country, double Share)> players = [];

    readonly Dictionary<long, (int Players, double Total)> countries = [];

    /// <summary>Each country with players, first the one with the highest total; of equals, the lower number.</summary>
    public IEnumerable<(long Country, double Total)> Countries =>
        countries.OrderByDescending(country => country.Value.Total).ThenBy(country => country.Key)
            .Select(country => (country.Key, country.Value.Total));

    /// <summary>How many times a player's scores were taken in, so that a turn can tell whether it changed anything here.</summary>
    public long Changes { get; private set; }

    /// <summary>Counting from 1, or 0 when the player is not on the board.</summary>
    public long Position(int board, long id)
    {
        var index = IndexOf(board);
        return players.TryGetValue(id, out var player) && player.Keys[index] is { } key ? ranks[index].BinarySearch((key, id)) + 1 : 0;
    }

    /// <summary>Takes in what a player has now, as many at once are taken in faster when <paramref name="sorted"/> is left for the last.</summary>
    /// <param name="scores">In the order of the boards.</param>
    public void Set(long id, bool banned, long country, long?[] scores, bool sorted = true)
    {
        Changes++;
        if (players.Remove(id, out var old))
        {
            for (var index = 0; index < ranks.Length; index++)
            {
                if (old.Keys[index] is { } oldKey)
                    ranks[index].RemoveAt(ranks[index].BinarySearch((oldKey, id)));
            }

            Count(old.Country, -1, -old.Share);
        }

        // Bitwise not turns the order round without overflowing.
        long?[] keys =
        [
            .. boards.Zip(scores, (board, score) =>
                !banned && score is { } value && board.Counts(value) ? board.Rising ? value : ~value : (long?)null),
        ];
        var share = (double)(scores[totalled] ?? 0);
        players[id] = (keys, banned ? null : country, share);
        Count(banned ? null : country, 1, share);
        for (var index = 0; index < ranks.Length; index++)
        {
            if (keys[index] is not { } key)
                continue;

            if (sorted)
                ranks[index].Insert(~ranks[index].BinarySearch((key, id)), (key, id));
            else
                ranks[index].Add((key, id));
        }
    }

    /// <summary>Puts in order what was taken in unsorted.</summary>
    public void Sort() => Array.ForEach(ranks, rank => rank.Sort());

    int IndexOf(int board) => boards.Select(each => each.Board).ToList().IndexOf(board);

    void Count(long? country, int players, double total)
    {
        if (country is not { } number)
            return;

        var (count, sum) = countries.GetValueOrDefault(number);
        if (count + players == 0)
            countries.Remove(number);
        else
            countries[number] = (count + players, sum + total);
    }
}
