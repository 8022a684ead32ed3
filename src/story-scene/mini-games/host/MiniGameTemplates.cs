namespace Quillmere.StoryScene;

/// <summary>The kinds of mini-game that a story's ".json" can name.</summary>
public static class MiniGameTemplates
{
    public static void Register()
    {
        Assets.AddTemplateKind(new TemplateKind("swap-tiles", PuzzleTemplate.Build));
        Assets.AddTemplateKind(new TemplateKind("suitcase", SuitcaseTemplate.Build));
        Assets.AddTemplateKind(new TemplateKind("shapes", ShapesTemplate.Build));
    }
}
