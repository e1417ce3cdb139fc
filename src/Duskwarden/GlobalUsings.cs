global using Duskwarden.Engine;
