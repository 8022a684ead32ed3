/*
 * Reads the table's CSV text again to learn which keys to remove, then clears the loaded mark. A
 * table that is not loaded, or an empty text, changes nothing and still ends in success.
 */
using Services.Commands;

namespace Services.Localization;

/// <summary>Takes a loaded table's texts out again.</summary>
public sealed class UnloadLocalizationCmd(string name, string? csvText) : AbstractProgressCommand
{
    protected override void ExecInternal()
    {
        var service = LocalizationDependencies.LocalizationService;
        if (service.IsLoaded(name) && !string.IsNullOrEmpty(csvText))
        {
            foreach (var row in LocalizationTable.Rows(csvText))
                service.RemoveString(row[0]);
            service.SetNotLoaded(name);
        }

        NotifySuccess();
    }
}
