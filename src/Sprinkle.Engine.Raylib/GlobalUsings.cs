// Every engine folder is its own namespace; the whole engine is in scope here.
global using Sprinkle.Engine.Audio;
global using Sprinkle.Engine.Core;
global using Sprinkle.Engine.Effects;
global using Sprinkle.Engine.Events;
global using Sprinkle.Engine.Hosting;
global using Sprinkle.Engine.Net;
global using Sprinkle.Engine.Pointers;
global using Sprinkle.Engine.Rendering;
global using Sprinkle.Engine.Storage;
global using Sprinkle.Engine.Timing;
global using Sprinkle.Engine.Tweening;
global using Sprinkle.Engine.Ui;
global using Sprinkle.Engine.World;

// Raylib_cs has types of the same names; the engine's win here, as they did before.
global using Color = Sprinkle.Engine.Core.Color;
