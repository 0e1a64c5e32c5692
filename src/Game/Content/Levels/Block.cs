using System.Numerics;

namespace ZigzagKick.Game.Content.Levels;

/// <summary>A box in a level's own frame: its centre, its size along its own axes, and its turn about +Y in degrees.</summary>
public readonly record struct Block(Vector3 Center, Vector3 Size, float Yaw = 0f);
