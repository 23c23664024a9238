/*
 * Keeps one tank model on the home screen in step with the player's choice. Enabling it shows the
 * current player's tank; after that the unlock and selection events, such as the one TankSelect
 * dispatches, lead through OnCharacter to Show, which replaces the old model with a new instance
 * of the prefab.
 */
using Tankfront.Battles;
using Tankfront.Characters;
using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>
/// The 3D tank on the home screen: it shows every tank looked at, locked or not, and blows the old
/// one up (with a camera shake) to make way for the next.
/// </summary>
public class TankAvatar : Behaviour
{
    public GameObject? tankAvatarPrefab;
    public float shakeLength = 4f;
    public Character? main;
    public CharacterResource? characterResource;

    public override void OnEnable()
    {
        // Read afresh on each enabling, because events raised while this was disabled did not
        // reach it.
        if (TanksResource.Instance.CharacterCount > 0) Show(TanksResource.Instance.CurrentPlayer);
        var hub = EventDispatcher.Instance;
        hub.AddListener(EventKey.UNLOCK_CHARACTER, OnCharacter);
        hub.AddListener(EventKey.CHARACTER_SELECTED, OnCharacter);
    }

    public override void OnDisable()
    {
        var hub = EventDispatcher.Instance;
        hub.RemoveListener(EventKey.UNLOCK_CHARACTER, OnCharacter);
        hub.RemoveListener(EventKey.CHARACTER_SELECTED, OnCharacter);
    }

    void OnCharacter(object? payload)
    {
        if (payload is CharacterResource tank) Show(tank);
    }

    public void Show(CharacterResource tank)
    {
        // An event for the tank already on show ends here; without this the model would explode
        // and be rebuilt.
        if (ReferenceEquals(tank, characterResource) && main.IsAlive()) return;
        characterResource = tank;
        if (main.IsAlive())
        {
            EventDispatcher.Instance.Dispatch(EventKey.CAMERA_SHAKE, (object)shakeLength);
            // The explosion component lives on the old tank, so it has to run before Destroy.
            main!.GetComponent<ExplosionWhenDie>().Alive()?.OnDied();
            Destroy(main.gameObject);
        }
        if (!tankAvatarPrefab.IsAlive()) return;
        var go = Instantiate(tankAvatarPrefab!, transform);
        go.transform.localPosition = Vector3.Zero;
        go.transform.localRotation = Quaternion.Identity;
        go.SetActive(true);
        main = go.GetComponent<Character>();
        main.Alive()?.Initialize(main, tank);
    }
}
