global using Object = Tankfront.Engine.Scene.Object;
