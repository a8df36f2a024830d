/*
 * Parses the command line and runs one mode: help, version, icon export and replay return early,
 * while the others open the save data and then a window. The game, the demo and the showcases
 * differ only in what they register and load before the host runs, and Run holds control until the
 * window closes. Only the game can have a recorder, which the report handler, the crash path and
 * the closing step share. The exit code is 1 when the data folder or display cannot be used and 2
 * for bad arguments; a replay returns its own.
 */
using System.Runtime.InteropServices;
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
        if (options.ShowVersion)
        {
            Console.WriteLine("Tidecast " + BuildIdentity.Current);
            return 0;
        }

        if (options.ExportIcons != null)
        {
            IconFiles.Write(options.ExportIcons, WindowIconArt.Render);
            return 0;
        }
        // Branches off before the data folder is prepared, because ReplayCommand plays on a
        // temporary folder built from the replay's own start files.
        if (options.Replay != null)
        {
            if (options.Language != null) Log.Warning("--language does not change a replay: it plays in the language it was recorded in");
            return ReplayCommand.Run(options);
        }

        PersistentData data;
        var dataDir = options.DataDir ?? SaveFolder.Prepare("Tidecast");
        try { data = new PersistentData(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"tidecast: cannot use the data folder '{dataDir}': {e.Message}");
            return 1;
        }

        // Started before the window opens, so a later report also holds the lines logged while
        // opening it.
        var log = RunLog.Start();
        // The same seed goes to the window and into the recording's header, from which a replay
        // opens its own window.
        int seed = options.Seed ?? Environment.TickCount;
        RaylibHost host;
        try
        {
            host = GameWindow.Open(data, options, seed, options.Window is { } w ? new WindowSize(w.Width, w.Height) : null, replaying: false);
        }
        catch (NoDisplayException e)
        {
            Console.Error.WriteLine("tidecast: " + e.Message);
            return 1;
        }

        using (host)
        {
            if (options.Language != null)
            {
                if (OviGame.TavLocalization.TryParseLanguageCode(options.Language, out var language))
                    OviGame.TavLocalization.LanguageOverride = language;
                else Log.Warning($"unknown language '{options.Language}', using the system language");
            }

            // Stays null for the demo, the showcases, a measuring run and a folder that takes no
            // recording, so each later use allows for null.
            SessionRecorder? recorder = null;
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
                // A measuring run plays a script of its own and is not recorded (recording would be in its figures).
                if (options.ResourceReport != null) ResourceReport.InstallForGame(options.ResourceReport);
                else recorder = SessionRecording.Start(host, data, seed, options);
                // Installed after the recorder and before the game starts, the order a windowed
                // replay repeats.
                if (options.OpenPopup != null) PopupShowcase.Install(host.Runtime, options.OpenPopup);
                TidecastGame.Start(host.Runtime);
            }
            host.ReportRequested += () => SessionReport.Write(host, data, recorder, log);
            // A logout or a service manager ends the game with SIGTERM: it closes after the frame under way, as the
            // window's close button does, so the save and the session's replay are written whole.
            using var stop = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal =>
            {
                // Cancelling the signal's default action keeps the process alive long enough for
                // Run to return and the recording to be finished.
                signal.Cancel = true;
                Log.Info("[Window] asked to stop: closing");
                host.RequestClose();
            });
            try
            {
                host.Run();
            }
            catch
            {
                // A crash keeps what was recorded up to it (without the end, which the files would not match).
                recorder?.Dispose();
                throw;
            }
            // Reached only when Run returns normally; it stores the final files that a replay is
            // later compared with.
            if (recorder != null) SessionRecording.Finish(recorder, data);
        }
        return 0;
    }
}
