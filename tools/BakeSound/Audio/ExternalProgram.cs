/*
 * Starts a program, waits for it to end and reports both kinds of failure as an IOException, so
 * callers handle one type.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Brasswake.BakeSound.Audio;

/// <summary>Runs the programs that render and encode for us.</summary>
internal static class ExternalProgram
{
    public static void Run(string program, params string[] arguments)
    {
        try
        {
            using Process process = Process.Start(program, arguments);
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                throw new IOException($"{program} failed with status {process.ExitCode}.");
            }
        }
        catch (Win32Exception error)
        {
            // Process.Start raises Win32Exception when the program is missing or cannot be run.
            throw new IOException($"{program} could not be started. Is it installed?", error);
        }
    }
}
