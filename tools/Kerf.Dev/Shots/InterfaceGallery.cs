/*
 * Yields pictures of the HUD and of the window kinds, using sample lists and a sample window where
 * no screen of the game is needed. Each entry gives only a name and its deeds; the local Of adds
 * the prefix, the furnished hall, the waits and the check of texts that they share.
 */
using Kerf.Testing;
using Kerf.Testing.Samples;

namespace Kerf.Dev.Shots;

/// <summary>The HUD, and the kinds of window that every screen is built from.</summary>
sealed class InterfaceGallery : IGallery
{
    public IEnumerable<Shot> Shots(ShotOptions options)
    {
        yield return Of("hud", game => game.Do(() =>
        {
            Plants.Break(game.FirstMachine);
            UIArrowController.CreateArrow(Singleton.Instance.uiManager.statisticButtonGO, UIArrowController.Right, true);
        }));
        yield return Of("cards", game => game.Do(() => SampleLists.Add().ShowWindow(0)));
        yield return Of("table", game => game.Do(() => SampleLists.Add().ShowWindow(1)));
        yield return Of("kit", game => game.Do(() => SampleWindow.Template.Instantiate(Scene.Get<WindowLayer>()).Get<SampleWindow>().ShowWindow()));
        yield return Of("tabs", game => game.Click("hud/shop").Click("tab/engineers"));
        yield return Of("dialog", game => game.Do(() => SampleLists.Add().ShowWindow(0)).Click("lists/0/silver"));
        yield return Of("slider", game => game.Do(() =>
            ProductStoreDataManager.RunBuyCellDialog(() => { }, ProductStoreDataManager.Instance.SetSliderInfoProductStoreBuyCell)));
        yield return Of("bottom-bar", game => game.Do(() =>
            WindowBottomDialogController.Instance.ShowDialog(() => { }, null, LangManager.Translate("LBLY0604"), false, true)));
        yield return Of("cloud", game => game.Do(() => Plants.Break(game.FirstMachine)).Do(() => game.Data.botButtonsInfoShown = false));

        // The game runs 1.2 seconds before the deeds and 2 after them, so that the texts are
        // checked on the opened window. A failed check that throws costs only this picture, as the
        // caller catches it.
        Shot Of(string name, Action<TestGame> play) => options.Of($"ui-{name}", Plants.FurnishedHall, game =>
        {
            play(game.Wait(1.2));
            game.Wait(2).CheckTexts();
        });
    }
}
