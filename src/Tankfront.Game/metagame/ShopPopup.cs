using Tankfront.Core;

namespace Tankfront.Metagame;

/// <summary>The shop frame.</summary>
public class ShopPopup : MonoFrame
{
}
