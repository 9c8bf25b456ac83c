global using Durnax.Engine.Drawing;
global using Durnax.Engine.Navigation;
global using Durnax.Engine.Physics;
global using Durnax.Game.Art.Models;
global using Durnax.Services.Rooms;
global using Durnax.Services.Rooms.Wire;
global using static Durnax.Services.Rooms.RoomAmbient;
