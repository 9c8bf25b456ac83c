global using Durnax.Services.Rooms;
global using Durnax.Services.Rooms.Wire;
global using static Durnax.Services.Rooms.RoomAmbient;
