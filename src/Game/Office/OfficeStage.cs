using CircuitWorkshop.Art.Figures;
using CircuitWorkshop.Art.Office;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;

namespace CircuitWorkshop.Office;

/// <summary>The office's 3D stage: the shop with its two people, the client's walk, the kit and the camera's cinematic.</summary>
public static class OfficeStage
{
    /// <summary>Builds the stage under the scene, points the camera at the start view and hands the story its cast.</summary>
    public static StoryCast Build(SceneContent content, Camera camera, EnvironmentManager manager)
    {
        var set = OfficeSet.Build(content.Root("Stage").Transform);
        set.StartView.ApplyTo(camera);

        var clientObject = set.Client.Root.GameObject;
        var walk = clientObject.AddComponent<CharacterMovement>();
        walk.animator = clientObject.AddComponent<Animator>();
        FigureClips.AddClientStates(walk.animator, set.Client);
        walk.kit = set.Kit;
        walk.kitParent = set.KitParent;
        walk.kitPath = set.KitPath;

        var receptionist = set.Receptionist.Root.GameObject.AddComponent<Animator>();
        FigureClips.AddReceptionistStates(receptionist, set.Receptionist);
        Detail(set.Client, walk.animator, camera);
        Detail(set.Receptionist, receptionist, camera);

        manager.pathParent = set.ClientPath;
        manager.movementScript = walk;
        manager.PD = OfficeTimeline.Build(camera, set.StartView, set.DeskView);
        return new StoryCast(walk, set.Client.SpeechPoint, receptionist, set.Receptionist.SpeechPoint);
    }

    private static void Detail(FigureRig figure, Animator animator, Camera camera)
    {
        var detail = figure.Root.GameObject.AddComponent<FigureDetail>();
        detail.View = camera;
        detail.Animator = animator;
        detail.Head = figure.Head;
    }
}
