/*
 * Builds the scene's objects and wires them to one shared controller, which is handed to the
 * builders and filled with what they return. The order of the calls matters: the choice panel
 * copies controller.specifications and the dialogue window copies controller.AnswerScr, so each
 * must be assigned before the builder that reads it. The top bar comes before the shops and the
 * wardrobe, which take it as an argument.
 */
using static Quillmere.SceneKit.Widgets;

namespace Quillmere.StoryScene;

/// <summary>The scene in which a series is played.</summary>
public static class GameScene
{
    public static void Build()
    {
        new SceneObject("Camera").Add<CameraOverview>();

        // It comes first, so that the story's state is there when the other components are created.
        var controller = new SceneObject("Story").Add<Controller>();
        controller.soundsPlayer = controller.Owner.Add<AudioSource>();
        controller.soundsPlayer.Output = SoundManager.soundManager?.sourceSound.Output;
        controller.loadSceneAsync = LoadSceneAsync.Build();

        StageView.Build(controller);
        controller.specifications = StatsView.Build(controller);
        controller.notifications = ToastView.Build();
        controller.AnswerScr = ChoiceBoard.Build(controller);
        controller.MessageScr = Dialogue(controller);
        controller.showPicture = PictureView.Build(controller);
        controller.enterName = NameWindow.Build(controller);
        controller.miniGames = MiniGames.Build(controller);
        controller.endingSeries = EndingWindow.Build(controller);

        var topBar = TopBarView.Build(controller);
        controller.shop = ShopView.Clothes(controller, topBar);
        controller.petShop = ShopView.Pets(controller, topBar);
        controller.food = ShopView.Food(controller, topBar);
        controller.wardrobe = ShopView.Wardrobe(controller, topBar);
    }

    private static Message Dialogue(Controller controller)
    {
        SceneObject window = Group("Dialogue").OnLayer(Layers.Dialogue);
        // Message finds a bubble by casting the side to an index. Enum.GetValues returns the sides
        // in the order of their values, 0 to 2, so each bubble lands at its own index.
        return window.Add(new Message
        {
            controller = controller,
            answer = controller.AnswerScr,
            LeftCharacter = controller.protagonistLeftSide,
            RightCharacter = controller.protagonistRightSide,
            sideMessage = [.. Enum.GetValues<Message.speakerSide>().Select(side => new Bubble(side, window))],
        });
    }
}
