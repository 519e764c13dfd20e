using System.Numerics;
using Jadde.Platform.Engine;

namespace Jadde.Platform.Physics;

/// <summary>Physics settings of one game host: gravity, the layer collision matrix, query defaults.</summary>
public sealed class PhysicsSettings
{
    private readonly uint[] collidesWith = new uint[32];

    public PhysicsSettings()
    {
        Array.Fill(collidesWith, uint.MaxValue);
    }

    public Vector3 gravity = new(0f, -9.81f, 0f);

    /// <summary>Whether queries see triggers unless they say otherwise.</summary>
    public bool queriesHitTriggers = true;

    /// <summary>A body that falls below this height has left the world and is taken out of the simulation.</summary>
    public float fallLimit = -1000f;

    internal static PhysicsSettings Of(GameHost host)
    {
        var settings = host.GetService<PhysicsSettings>();
        if (settings is null)
        {
            settings = new PhysicsSettings();
            host.SetService(settings);
        }
        return settings;
    }

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if (layer1 is < 0 or > 31 || layer2 is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer1));
        if (ignore)
        {
            collidesWith[layer1] &= ~(1u << layer2);
            collidesWith[layer2] &= ~(1u << layer1);
        }
        else
        {
            collidesWith[layer1] |= 1u << layer2;
            collidesWith[layer2] |= 1u << layer1;
        }
    }

    public bool LayersCollide(int layer1, int layer2) =>
        (uint)layer1 > 31 || (uint)layer2 > 31 || (collidesWith[layer1] & (1u << layer2)) != 0;
}
