/*
 * Passes its single folder argument to the burst writer; any other argument count exits with 2.
 */
using Braxholm.SettingsProbe;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Braxholm.SettingsProbe FOLDER");
    return 2;
}
return BurstWriter.Run(args[0]);
