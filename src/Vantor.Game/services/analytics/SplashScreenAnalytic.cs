using Vantor.Engine;
using Vantor.Logger;

namespace Vantor.Analytic;

/// <summary>On the splash screen: when the screen starts, the first-launch event of the splash, once per installation.</summary>
public sealed class SplashScreenAnalytic : Component
{
    protected override void Start()
    {
        EngineLog.Info("start");
        Analytics.Init();
        if (FirstLaunchEvents.Send(FirstLaunchEvents.SplashScreen)) EngineLog.Info("tech events called");
    }
}
