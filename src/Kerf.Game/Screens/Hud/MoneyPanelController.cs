namespace Kerf.Game.Screens.Hud;

/// <summary>Shows the balances. Each figure rolls to a new balance in about a second, so that payments are seen.</summary>
public sealed class MoneyPanelController : Component
{
    const int MinIncValue = 1;
    const float MoveTime = 1;

    readonly List<Counter> counters = [];
    PlayerState? shownWallet;

    public double RubValue => Of(Singleton.Currency.RUB).shown;
    public double GoldValue => Of(Singleton.Currency.Gold).shown;
    public double RbValue => Of(Singleton.Currency.Rb).shown;

    /// <summary>The three balances on a white strip, for windows in which something is paid.</summary>
    public static SceneObject Strip()
    {
        var panel = new MoneyPanelController();
        var strip = Kit.Centered().Named("balances").Spaced(40).Padded(Kit.LargeGap, 12).With(new Box { Radius = Kit.ButtonRadius }, panel);
        foreach (var currency in Enum.GetValues<Singleton.Currency>())
        {
            var amount = Kit.Amount(currency);
            panel.Add(currency, amount.Icon, amount.Text);
            strip.Holding(amount);
        }

        return strip;
    }

    public void Add(Singleton.Currency currency, Image icon, Text figure) => counters.Add(new Counter(currency, icon, figure));

    public SceneObject IconOf(Singleton.Currency currency) => Of(currency).Icon;

    /// <summary>Shows the balances at once.</summary>
    public void InitDefault()
    {
        if (GameDataManager.Loaded?.playerState is not { } wallet)
            return;

        shownWallet = wallet;
        foreach (var counter in counters)
            counter.Show(counter.target = wallet.GetMoneyValue(counter.Currency));
    }

    protected override void OnEnable() => InitDefault();

    protected override void Update()
    {
        if (GameDataManager.Loaded?.playerState is not { } wallet)
            return;

        // The HUD starts before the game is loaded, and what a game starts with is no payment to be watched.
        if (wallet != shownWallet)
            InitDefault();

        foreach (var counter in counters)
            counter.RollTowards(wallet.GetMoneyValue(counter.Currency));
    }

    Counter Of(Singleton.Currency currency) => counters.Single(counter => counter.Currency == currency);

    sealed record Counter(Singleton.Currency Currency, Image Icon, Text Figure)
    {
        public double shown, target;

        /// <summary>What there was to cover when the balance last changed.</summary>
        float gap;

        public void Show(double value)
        {
            shown = value;
            Figure.Value = Singleton.Double2StrInt(value, true);
        }

        public void RollTowards(double balance)
        {
            if (shown == balance)
                return;

            if (balance != target)
                (target, gap) = (balance, (float)Math.Abs(shown - balance));

            var step = Math.Max(MinIncValue, MathF.Truncate(gap * Math.Min(Clock.DeltaTime / MoveTime, 1)));
            Show(shown < balance ? Math.Min(balance, shown + step) : Math.Max(balance, shown - step));
        }
    }
}
