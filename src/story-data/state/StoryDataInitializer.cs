using Services.Extensions;

namespace Services.Stories;

/// <summary>Builds the state of a story never opened, from the header and set-up lines of its first series.</summary>
public sealed class StoryDataInitializer : IStoryModelProcessor
{
    public StoryData Process(IStoryModel model, IStoryDataProvider dataProvider)
    {
        var script = model.GetSeriesConfig(1, 1);
        var state = new SeriesData();
        ReadHeader(state, script.GetLine(0));

        // The step is the interpreter's, which counts blank lines and comments too.
        var lines = script.RawLines.Index().Where(line => !line.Item.IsDummy).ToList();
        state.currentStep = lines[0].Index + 1;

        // A set-up line that lacks a field is left to the interpreter, which reports it and plays the rest.
        foreach (var (step, line) in lines.Skip(1))
        {
            if (line is { FirstVar: ScenarioConsts.INITIAL_ACTIVE_CLOTHING, VarsCount: > 2 })
            {
                Dress(state, line.GetString(1), line.GetStringArray(2));
            }
            else if (line is { FirstVar: ScenarioConsts.ADD_CLOTHES_IN_WARDROBE, VarsCount: > 4 })
            {
                state.clothesInWardrobe = ReadWardrobe(line);
            }
            else
            {
                state.currentStep = step;
                break;
            }
        }

        return new StoryData { seriesData = state, seriesStartData = state.Clone(), seasonsStartData = [state.Clone()] };
    }

    private static void ReadHeader(SeriesData state, ISeriesLine header)
    {
        foreach (var name in header.GetStringArray(1))
            state.characteristics[name] = 0;
        foreach (var name in header.GetStringArray(2))
            state.relations[name] = StoryConsts.NOT_MET;
    }

    private static void Dress(SeriesData state, string character, string[] clothes)
    {
        state.clothesByCharacter[character] = [.. clothes];
        if (character == StoryConsts.CHARACTER_NAME && Array.Find(clothes, cloth => cloth.Contains(StoryConsts.BODY)) is { } body)
            state.colorSkin = body.Replace(StoryConsts.BODY, "").RemoveSpaces();
    }

    private static ClothesInWardrobe ReadWardrobe(ISeriesLine line) => new()
    {
        face = [.. line.GetStringArray(1)],
        hair = [.. line.GetStringArray(2)],
        dress = [.. line.GetStringArray(3)],
        bijouterie = [.. line.GetStringArray(4)],
    };
}
