/*
 * Shows narration, speech, facial expressions and notifications. Narrate and Speak read their
 * fields, then pass Say on as work for AfterSpeakerHide, Speak by way of GiveFloorTo; questions
 * and illusion choices take that same path. PreviousSpeaker links one line to the next: Say sets
 * it, and the next line compares against it to decide whether a figure has to be hidden first.
 */
using static Quillmere.StoryScene.Message;

namespace Quillmere.StoryScene;

// Lines that put words on the screen.
public sealed partial class Controller
{
    /// <summary>
    /// A word that names neither side, the narrator's included, falls to the Author side, which Say
    /// shows with the background centred.
    /// </summary>
    private static speakerSide SideOf(string word) => word switch
    {
        ScenarioConsts.LEFT_SIDE or ScenarioConsts.LEFT_SIDE_NONE => speakerSide.Left,
        ScenarioConsts.RIGHT_SIDE or ScenarioConsts.RIGHT_SIDE_NONE => speakerSide.Right,
        _ => speakerSide.Author,
    };

    private void Narrate(ScriptLine line)
    {
        var text = line[1];
        AfterSpeakerHide(PreviousSpeaker is not (ScenarioConsts.AUTHOR or Nobody), action.MessageOutput,
            () => Say(ScenarioConsts.AUTHOR, text, speakerSide.Author, withFigure: false, withAnswers: false));
    }

    private void Speak(ScriptLine line)
    {
        var (side, name, text) = (SideOf(line.Keyword), line[1], line[2]);
        var withFigure = line.Keyword is ScenarioConsts.LEFT_SIDE or ScenarioConsts.RIGHT_SIDE;
        GiveFloorTo(name, side, action.MessageOutput, () => Say(name, text, side, withFigure, withAnswers: false));
    }

    private void SetExpression(ScriptLine line)
    {
        // The count includes the keyword, so 3 means that a number follows the expression; without
        // one, 0 is passed.
        MessageScr.facialExpression(line[1], line.Count == 3 ? line.Number(2) : 0);
        SetUpStep();
    }

    private void Notify(ScriptLine line)
    {
        notifications.ShowMessage([line[1], .. line.Fields(2, line.Count - 2)]);
        StepOn();
    }

    /// <summary>Hides the previous speaker first, unless the same one goes on from the same side.</summary>
    private void GiveFloorTo(string name, speakerSide side, action state, Action work)
    {
        // Both name and side must match: someone who spoke from the left and now speaks from the
        // right is hidden and shown anew.
        var goesOn = PreviousSpeaker == name && MessageScr.endSpeakerSide == side;
        AfterSpeakerHide(PreviousSpeaker != Nobody && !goesOn, state, work);
    }

    private void Say(string name, string text, speakerSide side, bool withFigure, bool withAnswers)
    {
        // The script's own word is kept, not the displayed NarratorName, because Narrate compares
        // it with AUTHOR.
        PreviousSpeaker = name;
        var isNarrator = name == ScenarioConsts.AUTHOR;
        SceneObject? character = null;
        if (withFigure && !isNarrator)
        {
            ReportMissingFigure(name);
            // The message does not wait for the figure. If it cannot be made, character stays null
            // and the words are shown without it.
            Resources.GetCharacter((side == speakerSide.Left ? protagonistLeftSide : protagonistRightSide).Owner)
                .Then(made => character = made)
                .Catch(_ => Turn.Report("the story's characters object cannot be made"));
        }

        MessageScr.ShowMessage(isNarrator ? NarratorName : name, text, side, character, withAnswers);
        ChangeBackgroundScr.ShiftBack(side switch
        {
            speakerSide.Left => ChangeBackground.sideShift.ToLeft,
            speakerSide.Right => ChangeBackground.sideShift.ToRight,
            _ => ChangeBackground.sideShift.Center,
        });
    }
}
