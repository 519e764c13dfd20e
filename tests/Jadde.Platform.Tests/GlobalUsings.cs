global using System.Numerics;
global using Jadde.Platform.Engine;
global using Random = Jadde.Platform.Engine.Random;
