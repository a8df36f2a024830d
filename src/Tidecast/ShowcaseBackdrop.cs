using System.Numerics;
using OviGame;
using Tidecast.Engine;

namespace Tidecast;

/// <summary>What every showcase scene stands on: the camera, a canvas over the chart's water, and a ribbon for its title.</summary>
public static class ShowcaseBackdrop
{
    /// <summary>Builds the backdrop; returns the canvas the showcase puts its pieces on.</summary>
    public static SceneObject Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().BackgroundColor = Color.Hex("#3AA9E0");
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>().MatchWidthOrHeight = 0.5f;
        var water = UiNodes.Stretch(canvas.Node, "water").SceneObject.AddComponent<Image>();
        water.Sprite = MapSprites.Water();
        water.RaycastTarget = false;
        UiNodes.Picture(canvas.Node, "ribbon", UiSprites.Ribbon(720, 190), new Vector2(0, 830));
        return canvas;
    }
}
