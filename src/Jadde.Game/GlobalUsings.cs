global using System.Collections;
global using System.Numerics;
global using Jadde.Platform.Engine;
global using Random = Jadde.Platform.Engine.Random;
global using Jadde.Platform.Rendering;
global using Jadde.Platform.UI;
global using Jadde.Platform.Audio;
