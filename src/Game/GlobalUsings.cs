global using Gameplay.Entities;
global using Gameplay.Streams;
