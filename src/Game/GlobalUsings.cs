global using App;
global using GameFlow;
global using Gameplay.Entities;
global using Gameplay.Streams;
global using Navigation;
global using PlayerData;
global using UI.Views.Entities;
global using UiToolkit;
