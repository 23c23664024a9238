namespace Tankfront.Engine.Rendering;

/// <summary>Which way up the game is held. On the desktop it is a logical value; the window follows its shape.</summary>
public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
}
