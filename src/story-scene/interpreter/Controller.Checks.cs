/*
 * Sends the story to a linked line or on to the next one, depending on stats, clothes, mini-game
 * results and food. The yes-or-no checks reduce their question to a boolean and leave the move to
 * CheckOrJump, while CheckStats and FollowLargestStat pick among several entries and jump
 * themselves. Those two also give JumpTo a callback that records the index of the entry taken,
 * which ObtainingCharacteristics can read back by key.
 */
namespace Quillmere.StoryScene;

// Jumps, and the checks that branch on what the player has done.
public sealed partial class Controller
{
    // The state keeps the keys of recorded choices in one form, which every later check looks them up by.
    public void SaveSelectedNoChoice(string key, int index) => Data.SetSelectedNoChoice(key, index);

    public void SaveSelectedCheckStats(string key, int index) => Data.SetSelectedCheckStats(key, index);

    // A link with no name is a line that cannot be played: no jump can land on it.
    private void PassLink(ScriptLine line)
    {
        _ = line[1];
        StepOn();
    }

    private void GoTo(ScriptLine line)
    {
        CurrentAction = action.ReturnStep;
        JumpTo(line[1]);
    }

    private void CheckAnswerOption(ScriptLine line)
    {
        // An unknown stat reads as -1, so it does not match an ordinary value and the link in
        // field 2 is taken.
        var (stat, value) = ScriptReading.AnswerOption(line);
        CheckOrJump(ObtainingCharacteristics(stat) == value, line, 2);
    }

    private void CheckStats(ScriptLine line)
    {
        CurrentAction = action.CheckRelationship;
        var key = line[2];
        // Entries are tried in script order and the first that holds wins, so a GoTo entry, which
        // needs no condition, hides those after it. If the first entry fails and the second is a
        // GoTo, index 1 is recorded.
        foreach (var (index, entry) in ScriptReading.Entries(line).Index())
        {
            var (condition, target) = ScriptLine.Pair(entry, '=');
            if (condition != ScenarioConsts.GO_TO && !Holds(condition))
                continue;
            JumpTo(target, () => SaveSelectedCheckStats(key, index));
            return;
        }

        Turn.Fail("no condition holds, and there is no GoTo");

        bool Holds(string condition) => ScriptReading.Condition(condition) is var (stat, sign, value)
            && CompareCharacteristics(stat, sign, value);
    }

    private void FollowLargestStat(ScriptLine line)
    {
        CurrentAction = action.NoChoice;
        var key = line[2];
        var entries = Array.ConvertAll(ScriptReading.Entries(line), entry => ScriptLine.Pair(entry, '^'));
        var values = Array.ConvertAll(entries, entry => ObtainingCharacteristics(entry.Before));
        // A stat at 0 still counts as a value; the line fails when the largest is -1 or lower.
        if (values.Max() <= NoStat)
        {
            Turn.Fail("none of the stats has a value");
            return;
        }

        // IndexOf finds the first match, so a tie goes to the entry written earlier: values 3, 7,
        // 7 choose index 1.
        var chosen = Array.IndexOf(values, values.Max());
        JumpTo(entries[chosen].After, () => SaveSelectedNoChoice(key, chosen));
    }

    private void CheckWardrobe(ScriptLine line)
    {
        var cloth = line[1];
        // The selected cloth moves into the check wardrobe before the question is asked, so that
        // it counts in this very check.
        if (Data.SelectedCloth != "")
        {
            Data.AddToCheckWardrobe(Data.SelectedCloth);
            Data.SelectedCloth = "";
        }

        var owned = Data.GetWardrobeDresses().Concat(Data.GetWardrobeBijouterie()).Concat(Data.GetWardrobeHairs());
        // Any field after the link switches the test from what the hero owns to the check
        // wardrobe.
        CheckOrJump(line.Count >= 4 ? Data.ContainsInCheckWardrobe(cloth) : owned.Contains(cloth), line, 2);
    }

    private void CheckMinorWardrobe(ScriptLine line) =>
        CheckOrJump(Data.ContainsInMinorCheckWardrobeByCharacter(line[1], line[2]), line, 3);

    private void CheckMiniGameResult(ScriptLine line) =>
        CheckOrJump(Data.GetResultMiniGames(line[1].ToLowerInvariant()), line, 2);

    private void CheckChosenFood(ScriptLine line)
    {
        var wasChosen = Data.ContainsFood(line[1]);
        // The test is turned round here: a dish that was chosen takes the jump, and its name is
        // then set as the new rule.
        CheckOrJump(!wasChosen, line, 2);
        if (wasChosen)
            MessageScr.SetNewRule(FoodName = line[1]);
    }

    private void CheckOrJump(bool stepsOn, ScriptLine line, int linkField)
    {
        if (stepsOn)
            StepOn();
        else
            JumpTo(line.Value(linkField));
    }
}
