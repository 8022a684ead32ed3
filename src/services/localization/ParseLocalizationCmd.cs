/*
 * Loads one table into the localization service: its rows are read lazily and added one by one,
 * and only then is its name marked as loaded, so a second run under that name adds nothing.
 */
using Services.Commands;

namespace Services.Localization;

/// <summary>Adds a table's texts in the current language, unless the table is loaded already.</summary>
public sealed class ParseLocalizationCmd(string name, string? csvText, bool setWaiting) : AbstractProgressCommand
{
    protected override void ExecInternal()
    {
        var service = LocalizationDependencies.LocalizationService;
        if (!service.IsLoaded(name) && !string.IsNullOrEmpty(csvText))
        {
            if (setWaiting)
                service.SetWaiting(name);
            var column = LanguagePrefs.LanguageIndex();
            // A row too short for the language's column still hands over its key, with null as the
            // text.
            foreach (var row in LocalizationTable.Rows(csvText, Report))
                service.AddString(row[0], row.ElementAtOrDefault(column));
            service.SetLoaded(name);
        }

        NotifySuccess();
    }

    private void Report(string fault) => ServicesProvider.Get<ILogService>().ContentError($"The table \"{name}\", {fault}");
}
