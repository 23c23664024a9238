namespace Tankfront.Core;

/// <summary>The hull and turret families of the model kit, so tanks read apart at a glance.</summary>
public enum TankShape
{
    /// <summary>Wedge hull, eight-sided turret, one gun.</summary>
    Standard,
    /// <summary>Short quick hull, low dome turret, thin gun.</summary>
    Light,
    /// <summary>Wide armoured hull, slab turret, thick gun with a muzzle brake.</summary>
    Heavy,
    /// <summary>Standard hull with two guns side by side.</summary>
    Twin,
    /// <summary>Long hull carrying a rocket box in place of a gun.</summary>
    Launcher,
}
