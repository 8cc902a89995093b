/*
 * Parses the options, runs the host and sets the exit code: 0 after help, the host's own result, 2
 * for bad options, 1 without a window.
 */
using Braxholm.Desktop.Running;

try
{
    var options = DesktopOptions.Parse(args, Environment.GetEnvironmentVariable("BRAXHOLM_DEV"));
    if (options.Help)
    {
        Console.Out.WriteLine(DesktopOptions.Usage);
        return 0;
    }
    using var host = new DesktopHost(options);
    return host.Run();
}
catch (OptionsException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}
catch (WindowUnavailableException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
