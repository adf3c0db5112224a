namespace Kerf.Game.Guidance.Tutorial;

/// <summary>Takes the camera to the player's first machine, and keeps it there while a step is about that machine.</summary>
static class TutorialCamera
{
    public static MachineController? FirstMachineView => StoryStateEdu_Profit.FirstMachine?.MachineController;

    /// <param name="marked">Gets the marker, once the camera has arrived and put it on the machine.</param>
    public static void PointAtFirstMachine(StoryState step, Action<StoryStateViewArrowScene>? marked = null)
    {
        var view = FirstMachineView;
        Scene.Get<CameraRig>().TakesInput = view is null;
        if (view is null)
            return;

        UIManager.FocusCameraOnItem(view.FocusCameraPos(), () =>
        {
            if (view.Exists() && step.IsActive())
            {
                var marker = StoryStateView.ActivateForObject<StoryStateViewArrowScene>(view.MachineSprite, step);
                marked?.Invoke(marker);
            }
        }, UIManager.CamSizeDefault, true);
    }

    public static void Release() => Scene.Get<CameraRig>().TakesInput = true;
}
