using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>The player level-up popup.</summary>
public class LevelUpPopup : MonoFrame
{
}
