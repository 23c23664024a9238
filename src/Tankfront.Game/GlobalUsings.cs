global using System.Numerics;
global using Tankfront.Engine;
global using Tankfront.Engine.Scene;
global using Tankfront.Engine.Timing;
global using Object = Tankfront.Engine.Scene.Object;
global using Random = Tankfront.Engine.Randomness.Random;
global using Debug = Tankfront.Engine.Logging.Debug;
