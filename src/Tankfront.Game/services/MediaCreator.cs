namespace Tankfront.Services;

/// <summary>Creates the advertisement slots each time it is created, with no test for earlier ones.</summary>
public class MediaCreator : Behaviour
{
    public override void Awake() => Media.Initialize();
}
