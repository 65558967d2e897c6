using Vantor.AppLifeCycle;
using Vantor.Core.Modules.Audio;
using Vantor.Engine;

namespace Vantor.Core.Hosting;

/// <summary>What a host hands the core before the boot: its world, its sound output and its opened storage.</summary>
public static class HostServices
{
    public static void Use(World world, IAudio audio, Storage? storage)
    {
        App.Attach(world);
        AudioPlayer.DefaultOutput = audio;
        VideoPlayer.Output = audio;
        if (storage is not null) App.UseStorage(storage);
    }
}
