using Tankfront.Battles;
using Tankfront.Boards;
using Tankfront.Characters;
using Tankfront.Dev;
using Tankfront.Metagame;
using Tankfront.Skills;

namespace Tankfront.Core;

/// <summary>
/// Registers everything the game makes in code under the resource names its assets use: icons,
/// sounds, tiles, projectiles, effects, skills, the battle's templates, the frames and the
/// developer scenes' pieces. The executable and the test hosts call it once, before the first
/// engine context loads anything; the builders run later, on first load in each context.
/// </summary>
public static class GameContent
{
    static bool registered;

    /// <summary>The configuration assets the home screen loads itself (the assets they name come with them).</summary>
    public static readonly (string name, Type type)[] HomeScreenAssets =
    [
        ("AdsResource", typeof(Tankfront.Services.AdsResource)),
        ("GameResource", typeof(GameResource)),
        ("TanksResource", typeof(TanksResource)),
        ("MissionsResource", typeof(MissionsResource)),
        ("SoundManager", typeof(SoundManager)),
        ("ThemeResource", typeof(ThemeResource)),
    ];

    public static void Register()
    {
        if (registered) return;
        registered = true;
        AssetCheck.Register();
        IconAtlas.Register();
        SoundManager.RegisterSounds();
        TileTemplates.Register();
        BulletTemplates.Register();
        EffectTemplates.Register();
        SkillTemplates.Register();
        DamageText.Register();
        InfoText.Register();
        CharacterName.Register();
        HpProcess.Register();
        LevelPointManager.RegisterTemplates();
        RewardGetItem.Register();
        SquareView.RegisterTemplate();
        PopupResources.RegisterFrames();
        MetaScreenKit.Register();
        DailyScreenKit.Register();
        BattleTemplates.Register();
        DefenseTemplates.Register();
        DevCombatScene.RegisterTemplates();
        DevDriveScene.RegisterTemplates();
    }
}
