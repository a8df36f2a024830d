using Tidecast.Engine;
using Tidecast.Engine.Raylib;

namespace Tidecast;

public static class Program
{
    public static int Main(string[] args)
    {
        CommandLine options;
        try { options = CommandLine.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine("tidecast: " + e.Message);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        if (options.ExportIcons != null)
        {
            IconFiles.Write(options.ExportIcons, WindowIconArt.Render);
            return 0;
        }

        PersistentData data;
        var dataDir = options.DataDir ?? SaveFolder.Prepare("Tidecast");
        try { data = new PersistentData(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"tidecast: cannot use the data folder '{dataDir}': {e.Message}");
            return 1;
        }

        RaylibHost host;
        try
        {
            host = new RaylibHost(new RaylibHostOptions
            {
                Data = data,
                Preferences = new Preferences(data.Resolve("prefs.json")),
                Seed = options.Seed ?? Environment.TickCount,
                WindowSize = options.Window is { } w ? new WindowSize(w.Width, w.Height) : null,
                Fullscreen = options.Fullscreen,
                TargetFps = options.Fps,
                FixedStep = options.FixedStep ? 1f / options.Fps : null,
                ExitAfterSeconds = options.ExitAfter,
                ScreenshotAfterSeconds = options.ScreenshotAfter,
                ScreenshotPath = options.ScreenshotPath,
                RecordFramesFolder = options.RecordFrames,
                Icon = WindowIconArt.Render,
                PausedText = TidecastGame.PausedText,
                Fonts = GameFonts.Options,
            });
        }
        catch (NoDisplayException e)
        {
            Console.Error.WriteLine("tidecast: " + e.Message);
            return 1;
        }

        using (host)
        {
            WindowDrawing.Attach(host);
            host.Platform.Vibrated += level =>
            {
                var (strength, duration) = CameraShake.ForLevel(level);
                CameraShake.Of(host.Runtime).Start(strength, duration);
            };
            if (options.Language != null)
            {
                if (OviGame.TavLocalization.TryParseLanguageCode(options.Language, out var language))
                    OviGame.TavLocalization.LanguageOverride = language;
                else Log.Warning($"unknown language '{options.Language}', using the system language");
            }

            if (options.Demo)
            {
                DemoScene.Register(host.Runtime);
                if (options.ResourceReport != null) ResourceReport.InstallForDemo(options.ResourceReport);
                host.Runtime.Scenes.LoadScene(DemoScene.Name);
            }
            else if (options.Showcase == TextShowcase.Kind)
            {
                TextShowcase.Register(host.Runtime);
                host.Runtime.Scenes.LoadScene(TextShowcase.Name);
            }
            else if (options.Showcase != null)
            {
                ListShowcase.Register(host.Runtime);
                host.Runtime.Scenes.LoadScene(ListShowcase.Name);
            }
            else
            {
                if (options.OpenPopup != null) PopupShowcase.Install(host.Runtime, options.OpenPopup);
                if (options.ResourceReport != null) ResourceReport.InstallForGame(options.ResourceReport);
                TidecastGame.Start(host.Runtime);
            }
            host.Run();
        }
        return 0;
    }
}
