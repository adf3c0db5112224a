namespace Kerf.Game.Core.Diagnostics;

/// <summary>Reports every frame that took too long. Time spent paused is part of no frame.</summary>
public sealed class MVDiagnosticController : Component
{
    public const string DIAGNOSTIC_LABEL_ANR = "ANR_CONTROLLER";

    protected override void Update()
    {
        var milliseconds = Clock.DeltaTime * 1000;
        if (MVDiagnostic.ANRDiagnosticEnabled && milliseconds > RemoteConfigManager.Instance.ANRTime)
            MVWeb.Instance.SendDiagnosticMessage(DIAGNOSTIC_LABEL_ANR, nameof(MVDiagnosticController), (int)milliseconds);
    }
}
