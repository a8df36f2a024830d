/*
 * Runs an operator command if the first argument names one, else prints usage or serves until
 * shutdown.
 */
using Tidecast.Server;
using Tidecast.Server.Operator;

// Tested before the help flags, so a command followed by --help still reaches RunAsync.
if (args.Length > 0 && OperatorCommands.Names.Contains(args[0]))
    return await OperatorCommands.RunAsync(args, Console.Out, Console.Error);
if (args.Contains("--help") || args.Contains("-h"))
{
    Console.WriteLine(OperatorCommands.Usage);
    return 0;
}
try
{
    // Opens the database before anything listens, so a failed open ends in exit code 3.
    await using var host = await ServerHost.CreateAsync(args);
    await host.App.RunAsync();
    return 0;
}
catch (SettingsException e)
{
    Console.Error.WriteLine("tidecast-server: " + e.Message);
    return 2;
}
catch (Exception e) when (OperatorCommands.IsUnopenable(e))
{
    Console.Error.WriteLine("tidecast-server: the database cannot be opened: " + e.Message);
    return 3;
}
