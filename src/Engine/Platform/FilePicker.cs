using System.Diagnostics;

namespace Lanternfall.Engine;

/// <summary>
/// Lets the player choose a file from the desktop's own file dialog. The choice comes back later, on a finished task;
/// a test sets <see cref="Chooser"/> in the dialog's place.
/// </summary>
public static class FilePicker
{
    private static readonly (string Program, string Arguments)[] Dialogs =
    [
        ("zenity", "--file-selection --title=\"{0}\" --file-filter=\"*.png *.jpg *.jpeg\""),
        ("kdialog", "--title \"{0}\" --getopenfilename . \"*.png *.jpg *.jpeg\""),
    ];

    /// <summary>Stands in for the dialog: given the title, the path chosen, or null when none was.</summary>
    public static Func<string, Task<string?>>? Chooser { get; set; }

    /// <summary>The path of a picture the player chose, or null. Nobody sits in front of a run on a manual clock.</summary>
    public static Task<string?> PickImage(string title)
    {
        if (Chooser is { } chooser)
            return chooser(title);
        if (Clock.IsManual || !OperatingSystem.IsLinux())
            return Task.FromResult<string?>(null);
        return Task.Run(() => RunDialog(title.Replace("\"", "", StringComparison.Ordinal)));
    }

    private static string? RunDialog(string title)
    {
        foreach (var (program, arguments) in Dialogs)
        {
            try
            {
                using var dialog = Process.Start(
                    new ProcessStartInfo(program, string.Format(arguments, title))
                    {
                        RedirectStandardOutput = true,
                        UseShellExecute = false,
                    }
                );
                if (dialog is null)
                    continue;
                var path = dialog.StandardOutput.ReadToEnd().Trim();
                dialog.WaitForExit();
                return dialog.ExitCode == 0 && File.Exists(path) ? path : null;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                // That dialog is not installed; try the next.
            }
        }

        EngineLog.Warning("No file dialog is installed (zenity or kdialog).");
        return null;
    }
}
