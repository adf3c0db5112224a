/*
 * Lists the pictures of the hall at work, close up, in trouble, with a machine being placed and
 * with a reward collected. Each lambda plays its own game from a ready-made plant when the shot is
 * taken.
 */
using Kerf.Testing;

namespace Kerf.Dev.Shots;

/// <summary>The hall as it is played.</summary>
sealed class HallGallery : IGallery
{
    public IEnumerable<Shot> Shots(ShotOptions options) =>
    [
        options.Of("hall-working", Plants.FurnishedHall, game => game.Wait(TimeSpan.FromMinutes(20)).Wait(10)),
        options.Of("hall-close", Plants.FurnishedHall, game => game.Wait(TimeSpan.FromMinutes(20)).Wait(10).ScrollAt(Screen.Size / 2, 3).Wait(1)),
        options.Of("hall-trouble", Plants.FurnishedHall, game => game.Do(() =>
        {
            // Counting from the end needs at least three machines. The last is broken before its
            // repair is called, while the one before it stays broken.
            var machines = game.Hall.machinesInsideList;
            Plants.Break(machines[^1]);
            Plants.Break(machines[^2]);
            Plants.WearOut(machines[^3]);
            machines[^1].RepairMachine(true, "", false, false, null);
        }).Wait(TimeSpan.FromMinutes(1)).Wait(9.6)),
        options.Of("hall-placing", Plants.OneRunningSawmill, game =>
            game.Do(() => Plants.Model(MachineDescription.TypeOfMachine.LP1).BuyMethod(Singleton.Currency.RUB)).Settle()),
        options.Of("hall-collecting", Plants.OneRunningSawmill, game => game.Wait(TimeSpan.FromMinutes(20)).Wait(1).Click("reward").Wait(0.5)),
    ];
}
