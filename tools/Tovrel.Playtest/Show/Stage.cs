/*
 * Holds the scene that exhibits are put into. The constructor loads a camera and a canvas in place
 * of other scenes and keeps the canvas's transform for Add. Add tries a key as a scene first and
 * as a template second; only a template's copy is placed and animated.
 */
using Tovrel.Engine.Animation;
using Tovrel.Engine.Assets;
using Tovrel.Engine.UI;

namespace Tovrel.Playtest.Show;

/// <summary>The game's camera and an empty canvas, with no game behind them.</summary>
internal sealed class Stage
{
    private const string Xml = """
        <Scene>
          <Camera name="Camera" pos="0 18 -15" lookAt="0 0 -0.6" fieldOfView="31" background="#6b7f94"/>
          <Canvas name="Canvas"/>
        </Scene>
        """;

    private readonly Transform canvas;

    public Stage()
    {
        ComponentTypes.Register(typeof(Game.Boot).Assembly);
        Catalogue.Supplied.AddXml("PlaytestStage.xml", Xml);
        canvas = Catalogue.LoadScene("PlaytestStage", LoadSceneMode.Single)!.FindRoot("Canvas")!.Transform;
    }

    /// <summary>What is wrong with the exhibit goes to the log.</summary>
    public void Add(Exhibit exhibit)
    {
        if (Catalogue.Contains<Scene>(exhibit.Key))
        {
            Catalogue.LoadScene(exhibit.Key, LoadSceneMode.Additive);
        }
        else if (Catalogue.Load<GameObject>(exhibit.Key) is { } template)
        {
            GameObject copy = template.Instantiate(IsScreenWidget(template) ? canvas : null);
            // A template that is stored inactive would otherwise give an inactive copy.
            copy.SetActive(true);
            Place(copy, exhibit.Position);
            Play(copy, exhibit.State);
        }
    }

    /// <summary>
    /// The pattern also holds for a template without a Canvas, since null does not match it; only a
    /// widget that brings a world-space Canvas stays off the screen's canvas.
    /// </summary>
    private static bool IsScreenWidget(GameObject template) =>
        template.RectTransform is not null && template.GetComponent<Canvas>() is not { Mode: CanvasMode.World };

    private static void Place(GameObject copy, Vector3? position)
    {
        if (position is { } place)
        {
            copy.Transform.LocalPosition = place;
        }
    }

    private static void Play(GameObject copy, string? state)
    {
        if (state is null)
        {
            return;
        }

        // More than one animator may know the state, and each that does plays it. The error is for
        // a copy where none does.
        List<Animator> players = [.. copy.GetComponentsInChildren<Animator>().Where(animator => animator.HasState(state))];
        players.ForEach(animator => animator.Play(state));
        if (players.Count == 0)
        {
            Log.Error($"{copy.Name} has no animation state \"{state}\".");
        }
    }
}
