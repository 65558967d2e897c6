using Vantor.Engine;
using Vantor.Logger;

namespace Vantor.Analytic;

/// <summary>On the splash screen: when the screen starts, the first-launch event of the splash, once per installation.</summary>
public sealed class SplashScreenAnalytic : Component
{
    protected override void Start()
    {
        EngineLog.Info("start");
        // The desktop's analytics client needs no start-up of its own, and the facade is started by the boot
        // controller alone: starting it here as well would start every reporter twice.
        if (FirstLaunchEvents.Send(FirstLaunchEvents.SplashScreen)) EngineLog.Info("tech events called");
    }
}
